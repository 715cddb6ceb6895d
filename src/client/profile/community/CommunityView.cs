using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>One row for each channel, with its icon, its name and a button that opens it.</summary>
public sealed class CommunityView : KJGameDialogContentView<CommunityModel>
{
    private readonly OptionsListView _optionsView = Embed<OptionsListView>(OptionsListView.Build);
    private readonly ScrollArea _scroll;

    public CommunityView() => _scroll = Scroll("Scroll", Axis.Vertical, _optionsView);

    public LabelButtonOptionEntryView DiscordEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView FacebookEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView InstagramEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView TwitterEntry { get => field.Bound(); private set; }

    public LabelButtonOptionEntryView YoutubeEntry { get => field.Bound(); private set; }

    public static Node Build(CommunityView view) =>
        Panel("CommunityView", view._scroll.Stretch(Theme.Gap, 0, Theme.Gap, 0));

    public override void Constructor(CommunityModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        CommunityViewConstructor(model);
    }

    protected override void OnActive()
    {
        base.OnActive();
        _scroll.VerticalPosition = 1;
        _scroll.Vertical = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        _scroll.VerticalPosition = 1;
        _scroll.Vertical = false;
    }

    private void CommunityViewConstructor(CommunityModel model)
    {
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
        var entry = _optionsView.GetLabelButtonOptionEntry();
        entry.Node.Name = name;
        entry.SetLabelText(label);
        entry.SetLabelIcon(icon);
        entry.SetButtonText(button);
        return entry;
    }
}
