/*
 * Holds what the settings page shows: switches, sign-in states, the language, the support badge
 * and the texts. InitGameSettingsModel copies the switches and language from the configuration
 * without notifying, so the view must be drawn after it. The sign-in states are filled in by the
 * controller. ResetContentArea clears the page's copies and leaves the configuration alone.
 */
namespace KJGame.Client.Profile;

/// <summary>The player's switches and sign-ins, as the settings page shows them.</summary>
public class GameSettingsModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.GameSettings;

    /// <summary>Desktops have no game-services login of their own, and say so.</summary>
    public const string NoGameServicesLabel = "Not implemented";

    /// <summary>
    /// These four have named fields so that loading and clearing can bypass the setters and their
    /// notifications. The sign-in states have none and always go through Set.
    /// </summary>
    private bool _sound;
    private bool _music;
    private bool _notification;
    private SystemLanguage _language;

    public GameSettingsModel(GameSceneModel scene)
        : base(scene)
    {
        Configuration = scene.App.Configuration;
        // Made once with the model and refilled on each visit, so the badge view and badge
        // controller can hold on to it.
        SupportBadge = new SupportBadgeModel(scene.Assets);
    }

    public override int KindId => Kind;

    public IVeyraAppConfiguration Configuration { get; }

    public SupportBadgeModel SupportBadge { get; }

    public LevelModel LevelModel { get => field.Bound(); private set; }

    public bool Sound { get => _sound; set => Set(ref _sound, value); }

    public bool Music { get => _music; set => Set(ref _music, value); }

    public bool SocialSignedIn { get; set => Set(ref field, value); }

    /// <summary>
    /// Announced as "FacebookSignedIn", which differs from the property's name; the view listens
    /// for that string.
    /// </summary>
    public bool FacebookSignIn { get; set => Set(ref field, value, "FacebookSignedIn"); }

    /// <summary>
    /// Announced as "Notifications" in the plural, like the configuration's setting, and not as
    /// Notification.
    /// </summary>
    public bool Notification { get => _notification; set => Set(ref _notification, value, "Notifications"); }

    public SystemLanguage Language { get => _language; set => Set(ref _language, value); }

    public string MusicLabel => Locales.GetTextTID("TID_SETTINGS_MUSIC");

    public string SoundLabel => Locales.GetTextTID("TID_SETTINGS_SFX");

    public string LanguageLabel => Locales.GetTextTID("TID_SETTINGS_LANGUAGE");

    /// <summary>Named after the machine the game runs on, whatever platform it reports to the server.</summary>
    public string SocialLabel => SocialLabelOn(OperatingSystem.IsAndroid(), OperatingSystem.IsIOS());

    /// <summary>
    /// Android is tested first, so (true, true) would give the Google Play text. (false, true)
    /// gives Game Center, and (false, false) the fixed label, which is not looked up in the
    /// locales.
    /// </summary>
    public string SocialLabelOn(bool android, bool iOS) => (android, iOS) switch
    {
        (true, _) => Locales.GetTextTID("TID_SETTINGS_GOOGLEPLAY"),
        (_, true) => Locales.GetTextTID("TID_SETTINGS_GAME_CENTER"),
        _ => NoGameServicesLabel,
    };

    public string FacebookLabel => Locales.GetTextTID("TID_SETTINGS_FACEBOOK");

    public string LinkDeviceLabel => Locales.GetTextTID("TID_SETTINGS_LINK_DEVICE");

    public string NotificationsLabel => Locales.GetTextTID("TID_SETTINGS_NOTIFICATIONS");

    public string VersionLabel => Locales.GetTextTID("TID_SETTINGS_VERSION_LABEL");

    public string LinkDeviceButtonText => Locales.GetTextTID("TID_SETTINGS_LINK_DEVICE_BUTTON");

    public string ExtraOptionsButtonText => Locales.GetTextTID("TID_SETTINGS_EXTRA_OPTIONS_BUTTON");

    public string SupportButtonText => Locales.GetTextTID("TID_SETTINGS_SUPPORT_BUTTON");

    public string AboutButtonText => Locales.GetTextTID("TID_SETTINGS_ABOUT_BUTTON");

    public string OnText => Locales.GetTextTID("TID_SETTINGS_ON");

    public string OffText => Locales.GetTextTID("TID_SETTINGS_OFF");

    public string ConnectedText => Locales.GetTextTID("TID_SETTINGS_CONNECTED");

    public string DisconnectedText => Locales.GetTextTID("TID_SETTINGS_DISCONNECTED");

    public string VersionText => Configuration.Version.ToString();

    public Sprite? OnBackground => UiSprite("gui_green_button");

    public Sprite? OffBackground => UiSprite("gui_red_button");

    /// <summary>
    /// Looks in the shared UI bundle. The result may be null, and callers pass it on as it is.
    /// </summary>
    public Sprite? UiSprite(string name) => Assets.SpriteIn(UiTemplates.Bundle, name);

    public void InitGameSettingsModel(LevelModel level)
    {
        // A null level throws before the badge or any switch is touched.
        LevelModel = level ?? throw new ArgumentNullException(nameof(LevelModel));
        // The badge takes its state from the help service before it is entered. OnExit in
        // ResetContentArea is the counterpart of OnEnter.
        SupportBadge.InitFromHelp(Scene.App.Help);
        SupportBadge.OnEnter();
        _sound = Configuration.Sound;
        _music = Configuration.Music;
        _language = Configuration.Language;
        _notification = Configuration.Notifications;
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        SupportBadge.OnExit();
        _sound = _music = _notification = false;
        // These go through the setters, unlike the fields around them, so the view can hear of the
        // change and redraw the sign-in buttons during the reset.
        SocialSignedIn = FacebookSignIn = false;
        _language = SystemLanguage.Unknown;
    }
}
