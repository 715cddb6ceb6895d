/*
 * Lays the community page out as a list of rows, each with a label, an icon and a button. Build
 * makes the page's frame; the rows come with Constructor, which sets up the options list, takes an
 * entry from it for each channel and fills that entry from the model. CommunityController then
 * attaches its handlers to the entries exposed here, so Constructor has to run first.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>One row for each channel, with its icon, its name and a button that opens it.</summary>
public sealed class CommunityView : OptionsPageView<CommunityModel>
{
    private readonly OptionsListView _optionsView = Embed<OptionsListView>(OptionsListView.Build);

    /// <summary>
    /// Read through Bound() because the field is null until Constructor has made the row.
    /// </summary>
    public LabelButtonOptionEntryView DiscordEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView FacebookEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView InstagramEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView TwitterEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView YoutubeEntry { get => field.Bound(); private set; }

    protected override OptionsListView OptionsList => _optionsView;

    public static Node Build(CommunityView view) =>
        view.Page("CommunityView");

    public override void Constructor(CommunityModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        CommunityViewConstructor(model);
    }

    private void CommunityViewConstructor(CommunityModel model)
    {
        // The list is set up before the first Entry call, since Entry takes its rows from it.
        _optionsView.OptionsListViewConstructor(Assets);
        DiscordEntry = Entry("Discord", model.DiscordLabelText, model.DiscordLabelIcon, model.DiscordButtonText);
        FacebookEntry = Entry("Facebook", model.FacebookLabelText, model.FacebookLabelIcon, model.FacebookButtonText);
        InstagramEntry =
            Entry("Instagram", model.InstagramLabelText, model.InstagramLabelIcon, model.InstagramButtonText);
        TwitterEntry = Entry("Twitter", model.TwitterLabelText, model.TwitterLabelIcon, model.TwitterButtonText);
        YoutubeEntry = Entry("Youtube", model.YoutubeLabelText, model.YoutubeLabelIcon, model.YoutubeButtonText);
    }

    private LabelButtonOptionEntryView Entry(string name, string label, Sprite? icon, string button)
    {
        // Each call asks the list for a row; calling again with the same name does not look up the
        // earlier one.
        var entry = _optionsView.GetLabelButtonOptionEntry();
        entry.Node.Name = name;
        entry.SetLabelText(label);
        entry.SetLabelIcon(icon);
        entry.SetButtonText(button);
        return entry;
    }
}
