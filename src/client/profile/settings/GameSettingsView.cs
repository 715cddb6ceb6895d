/*
 * Lays out the settings page and keeps its buttons in step with the model. Build arranges the
 * elements, Constructor gives them their fixed texts and icons, and InitGameSettingsView draws
 * everything that depends on state. After that, Model_PropertyChanged redraws the one button whose
 * value changed. On/off switches carry a cross that is shown while they are off; sign-in buttons
 * have only a text and a background. The view handles no taps itself: the controller attaches to
 * the public buttons.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>Two columns of switches and sign-ins, the further pages' buttons and the version.</summary>
public class GameSettingsView : KJGameDialogContentView<GameSettingsModel>
{
    /// <summary>
    /// Leads from a switch button to the cross that Switch hangs under its icon. The last part must
    /// equal the name given there, or ShowSwitch will not find the image.
    /// </summary>
    public const string CrossIconPath = "Container/Icon/CrossIcon";

    private const float RowHeight = 128;
    private const float ButtonRowHeight = 132;

    public SimpleButton MusicBtn { get; } = Switch("MusicBtn");

    public SimpleButton SoundBtn { get; } = Switch("SoundBtn");

    /// <summary>
    /// Made without a cross, as it has no off state. Such a button must not be passed to
    /// ShowSwitch, which looks the cross up.
    /// </summary>
    public SimpleButton LanguageBtn { get; } = Switch("LanguageBtn", crossable: false);

    public SimpleButton SocialBtn { get; } = Switch("SocialBtn", crossable: false);

    public SimpleButton FacebookBtn { get; } = Switch("FacebookBtn", crossable: false);

    public SimpleButton LinkDeviceBtn { get; } = Switch("LinkDeviceBtn", crossable: false);

    public SimpleButton NotificationsBtn { get; } = Switch("NotificationsBtn");

    public SimpleButton ExtraOptionsBtn { get; } = Kit.Button("ExtraOptionsBtn", ButtonColor.Blue, "");

    public SimpleButton SupportBtn { get; } = Kit.Button("SupportBtn", ButtonColor.Blue, "");

    public SimpleButton AboutBtn { get; } = Kit.Button("AboutBtn", ButtonColor.Blue, "");

    public Label MusicLabelText { get; } = RowLabel("MusicLabel");

    public Label SoundLabelText { get; } = RowLabel("SoundLabel");

    public Label LanguageLabelText { get; } = RowLabel("LanguageLabel");

    public Label SocialLabelText { get; } = RowLabel("SocialLabel");

    public Label FacebookLabelText { get; } = RowLabel("FacebookLabel");

    public Label LinkDeviceLabelText { get; } = RowLabel("LinkDeviceLabel");

    public Label NotificationsLabelText { get; } = RowLabel("NotificationsLabel");

    public Label VersionLabelText { get; } = Label("VersionLabel", Theme.Caption).OneLine().AlignRight();

    public Label VersionText { get; } = Label("Version", Theme.Caption).OneLine().AlignLeft();

    public BadgeView SupportBadgeView { get; } = Embed<BadgeView>(BadgeView.Build);

    private BadgeController SupportBadge { get => field.Bound(); set; }

    /// <summary>
    /// The overload with a name allows the same layout under a different root name.
    /// </summary>
    public static Node Build(GameSettingsView view) => Build(view, "GameSettingsView");

    /// <summary>
    /// Heights from the bottom: the version row covers 8 to 56, the page buttons 64 to 196, and the
    /// columns end at 132 + 80 = 212. Changing ButtonRowHeight moves the last two together; the
    /// version row is set apart by its own numbers.
    /// </summary>
    public static Node Build(GameSettingsView view, string name) =>
        Panel(name,
            Row("Columns", Theme.WideGap,
                    Column("Left", Theme.Gap,
                        SettingRow(view.MusicLabelText, view.MusicBtn),
                        SettingRow(view.SoundLabelText, view.SoundBtn),
                        SettingRow(view.NotificationsLabelText, view.NotificationsBtn),
                        SettingRow(view.LanguageLabelText, view.LanguageBtn)).Flexible(),
                    Column("Right", Theme.Gap,
                        SettingRow(view.SocialLabelText, view.SocialBtn),
                        SettingRow(view.FacebookLabelText, view.FacebookBtn),
                        SettingRow(view.LinkDeviceLabelText, view.LinkDeviceBtn)).Flexible())
                .Align(Edge.Top)
                .Stretch(Theme.Gap, Theme.Gap, Theme.Gap, ButtonRowHeight + 80),
            Row("Pages", Theme.WideGap,
                    view.ExtraOptionsBtn.Size(Theme.WideButtonSize),
                    view.SupportBtn.Size(Theme.WideButtonSize).Containing(view.SupportBadgeView),
                    view.AboutBtn.Size(Theme.WideButtonSize))
                .Align(Edge.Center).Dock(Edge.Bottom, ButtonRowHeight, new Insets(0, 0, 0, 64)),
            Row("Version", Theme.TightGap, view.VersionLabelText, view.VersionText)
                .Align(Edge.Center).Dock(Edge.Bottom, 48, new Insets(0, 0, 0, 8)));

    public override void Constructor(GameSettingsModel model, GameSceneView scene)
    {
        // The base is constructed first; the texts and icons are then put in once for the life of
        // the view.
        base.Constructor(model, scene);
        GameSettingsViewConstructor(model);
    }

    /// <summary>
    /// Draws every part that depends on state, since the model loads its switches and language
    /// without notifying. Call it after InitGameSettingsModel, or the page shows the values from
    /// before.
    /// </summary>
    public void InitGameSettingsView()
    {
        UpdateMusic();
        UpdateSound();
        UpdateLanguage();
        UpdateSocial();
        UpdateFacebook();
        UpdateNotifications();
        VersionText.Text = Model.VersionText;
        // Redraws the badge, which the model has just filled from the help service.
        SupportBadgeView.OnEnter();
    }

    /// <summary>Lets the controller read and clear the badge.</summary>
    public BadgeController CreateBadgeController() => SupportBadge = new BadgeController(Model.SupportBadge, SupportBadgeView);

    public override void ResetContentArea()
    {
        // The model has left its badge silently: redrawing shows it blank.
        SupportBadgeView.OnEnter();
        base.ResetContentArea();
    }

    /// <summary>
    /// The base sees each change first. Names without a case here need no redraw by this class.
    /// </summary>
    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        switch (args.PropertyName)
        {
            case nameof(Model.Sound):
                UpdateSound();
                break;
            case nameof(Model.Music):
                UpdateMusic();
                break;
            case nameof(Model.Language):
                UpdateLanguage();
                break;
            case nameof(Model.SocialSignedIn):
                UpdateSocial();
                break;
            // This literal and "Notifications" below are the names the model raises. They differ
            // from the property names, so nameof would miss them.
            case "FacebookSignedIn":
                UpdateFacebook();
                break;
            case "Notifications":
                UpdateNotifications();
                break;
        }
    }

    private static SimpleButton Switch(string name, bool crossable = true)
    {
        // The icon named here only fills the place: GameSettingsViewConstructor gives each button
        // made by this method its own icon.
        var button = Kit.Button(name, ButtonColor.Green, "", "gui_cross");
        if (crossable)
        {
            var icon = button.Icon;
            // The cross lies over the icon, 6 in from each side, as a child of the icon's node.
            // That parent is what CrossIconPath relies on.
            Image("CrossIcon", "gui_cross").Stretch(6, 6, 6, 6).PassThrough().Node.SetParent(icon);
        }

        return button;
    }

    private static Label RowLabel(string name) => Label(name, Theme.Subheading).AlignLeft().OneLine();

    /// <summary>
    /// The row's name comes from the label's: "MusicLabel" gives "MusicRow". The label stops a
    /// button's width plus two gaps before the right side, and the button sits one gap in, so one
    /// gap is left between them.
    /// </summary>
    private static Image SettingRow(Label label, SimpleButton button) =>
        Kit.ListRow(label.Node.Name.Replace("Label", "Row", StringComparison.Ordinal),
                label.Stretch(Theme.Padding, 0, Theme.ButtonSize.X + 2 * Theme.Gap, 0),
                button.Size(Theme.ButtonSize).Anchor(Edge.Right, -Theme.Gap))
            .Size(0, RowHeight);

    /// <summary>
    /// Sets what does not change while the view lives. The badge view is bound here as well, before
    /// InitGameSettingsView or ResetContentArea calls it.
    /// </summary>
    private void GameSettingsViewConstructor(GameSettingsModel model)
    {
        SupportBadgeView.BadgeViewConstructor(model.SupportBadge);
        MusicLabelText.Text = model.MusicLabel;
        SoundLabelText.Text = model.SoundLabel;
        LanguageLabelText.Text = model.LanguageLabel;
        SocialLabelText.Text = model.SocialLabel;
        FacebookLabelText.Text = model.FacebookLabel;
        LinkDeviceLabelText.Text = model.LinkDeviceLabel;
        NotificationsLabelText.Text = model.NotificationsLabel;
        VersionLabelText.Text = model.VersionLabel;
        // The one row button with a fixed title. The other row buttons get theirs from the update
        // methods, as it depends on state.
        LinkDeviceBtn.SetTitle(model.LinkDeviceButtonText);
        ExtraOptionsBtn.SetTitle(model.ExtraOptionsButtonText);
        SupportBtn.SetTitle(model.SupportButtonText);
        AboutBtn.SetTitle(model.AboutButtonText);
        MusicBtn.SetIcon(model.UiSprite("gui_music_icon"));
        SoundBtn.SetIcon(model.UiSprite("gui_sound_icon"));
        LanguageBtn.SetIcon(model.UiSprite("gui_globe_icon"));
        SocialBtn.SetIcon(model.UiSprite("gui_googleplay_icon"));
        FacebookBtn.SetIcon(model.UiSprite("gui_facebook_icon"));
        LinkDeviceBtn.SetIcon(model.UiSprite("gui_device_icon"));
        NotificationsBtn.SetIcon(model.UiSprite("gui_notification_icon"));
    }

    private void UpdateMusic() => ShowSwitch(MusicBtn, Model.Music);

    private void UpdateSound() => ShowSwitch(SoundBtn, Model.Sound);

    private void UpdateNotifications() => ShowSwitch(NotificationsBtn, Model.Notification);

    private void UpdateSocial() => ShowSignIn(SocialBtn, Model.SocialSignedIn);

    private void UpdateFacebook() => ShowSignIn(FacebookBtn, Model.FacebookSignIn);

    /// <summary>
    /// The language is neither on nor off, so only the title changes and the background stays.
    /// </summary>
    private void UpdateLanguage() => LanguageBtn.SetTitle(Model.Language.ToStringNoGC());

    /// <summary>
    /// For buttons made with a cross only: music, sound and notifications.
    /// </summary>
    private void ShowSwitch(SimpleButton button, bool on)
    {
        button.SetTitle(on ? Model.OnText : Model.OffText);
        // The cross is the reverse of the state: off shows it together with OffText and the red
        // background, on hides it with OnText and green.
        button.Node.Child<Image>(CrossIconPath).Enabled = !on;
        button.SetBackground(on ? Model.OnBackground : Model.OffBackground);
    }

    /// <summary>
    /// Uses the same two backgrounds as the switches but leaves the cross alone, because the social
    /// and Facebook buttons are made without one.
    /// </summary>
    private void ShowSignIn(SimpleButton button, bool signedIn)
    {
        button.SetTitle(signedIn ? Model.ConnectedText : Model.DisconnectedText);
        button.SetBackground(signedIn ? Model.OnBackground : Model.OffBackground);
    }
}
