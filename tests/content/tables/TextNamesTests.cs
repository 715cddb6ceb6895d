using System.Text.RegularExpressions;

namespace KJGame.Content.Tests;

/// <summary>
/// A text calls a building, trap, decoration, unit, spell or resource by the name that the game shows on it. Many rows
/// keep an older name of their own ("Spell Forge" for the Mystical Lodge), which a player never sees anywhere else.
/// Obstacles are left out: their rows are only told apart by a letter ("Forest I").
/// </summary>
public sealed class TextNamesTests
{
    [Fact]
    public void No_text_calls_a_thing_by_a_row_name_that_the_game_shows_nowhere()
    {
        (string Row, string? Shown)[] things =
        [
            .. Named<BuildingData>(row => row.TID),
            .. Named<TrapData>(row => row.TID),
            .. Named<DecorationData>(row => row.TID),
            .. Named<CharacterData>(row => row.TID),
            .. Named<HeroData>(row => row.TID),
            .. Named<SpellData>(row => row.TID),
            .. Named<ResourceData>(row => row.TID),
        ];
        var shown = things.Select(thing => thing.Shown).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var unseen = things.Select(thing => thing.Row).Where(row => !shown.Contains(row)).Distinct().ToArray();

        string[] misnamed =
        [
            .. Shipped.Assets.Rows<TextData>().SelectMany(text =>
                unseen.Where(row => Mentions(text.First.EN, row)).Select(row => $"{text.Name} says {row}")),
        ];

        Assert.True(misnamed.Length == 0, string.Join(", ", misnamed));
    }

    private static IEnumerable<(string Row, string? Shown)> Named<T>(Func<T, string?> tid)
        where T : CsvData =>
        Shipped.Assets.Rows<T>().Select(row => (row.Name, Text(tid(row.First))));

    private static string? Text(string? tid) =>
        Shipped.Assets.Rows<TextData>().FirstOrDefault(text => text.Name == tid)?.First.EN;

    // "electricity towers" names the Electricity Tower as well.
    private static bool Mentions(string? text, string name) =>
        text is not null && Regex.IsMatch(text, $@"\b{Regex.Escape(name)}(s|es)?\b", RegexOptions.IgnoreCase);
}
