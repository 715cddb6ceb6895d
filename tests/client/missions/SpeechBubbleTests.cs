/*
 * Lays out each distinct English speech line of the built content in the real mission view's
 * bubble and collects those that overflow or end in a single word.
 */
using KJGame.Client.Missions;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Tests;

/// <summary>The tutorial's lines in the bubble that they are spoken in.</summary>
public sealed class SpeechBubbleTests
{
    private static readonly AssetManager Tables =
        GameTables.LoadAll(new FolderFiles(Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content")));

    [Fact]
    public void Every_line_fits_its_bubble_and_leaves_no_word_alone_on_its_last_line()
    {
        using var game = new GameDriver();
        var mission = game.Show(Embed<MissionView>(MissionView.Build).Stretch());
        var bubble = mission.SpeechView.Avatar.BubbleView.Text;
        string[] lines =
        [
            .. Tables.Rows<MissionData>()
                .SelectMany(row => row.Levels.ToArray())
                .Select(line => Text(line.SpeechText))
                .OfType<string>()
                .Distinct(),
        ];

        // The query is lazy: the lines are shown only when Assert.Empty walks it, so the game must
        // still be alive there.
        var faults = lines.Where(line =>
        {
            bubble.Text = line;
            // The new text must go through a layout before Overflows and ShownSize can be read.
            game.Frames();
            return bubble.Overflows || LastLineIsOneWord(bubble);
        });

        Assert.NotEmpty(lines);
        Assert.Empty(faults);
    }

    private static string? Text(string? tid) => Tables.Rows<TextData>().Find(tid)?.First.EN;

    /// <summary>Whether the text takes a line more than it would without its last word, at the size it is shown.</summary>
    private static bool LastLineIsOneWord(Label shown)
    {
        var probe = Label("Probe", shown.Style with { Size = shown.ShownSize }).Size(shown.Node.Width, 0);
        probe.Text = shown.Text;
        var tall = probe.PreferredHeight;
        // Cuts the text at its last blank; a text of one word has none, and Max turns the -1 into
        // an empty text.
        probe.Text = shown.Text[..Math.Max(shown.Text.LastIndexOf(' '), 0)];
        return tall > probe.PreferredHeight;
    }
}
