/*
 * Turns taps on the settings page into changes of the model, the configuration and the player's
 * sign-ins. GetInstance obtains the page and Initialise fills it: model, view, then sign-in
 * states. A switch is flipped in the model, which makes the view redraw, and then copied to the
 * configuration. Sign-ins go through the scene and reach the model when the callback reports the
 * outcome. The remaining buttons open other pages, the help desk or the browser.
 */
using System.Globalization;
using KJGame.Client.Scenes;
using Sizes = KJGame.Stage.VeyraInternalConstants.Dialog;

namespace KJGame.Client.Profile;

/// <summary>Switches the player's settings, signs in and out, and opens the pages behind the settings.</summary>
public class GameSettingsController : KJGameDialogContentController<GameSettingsModel, GameSettingsView>
{
    /// <summary>The help desk's option with the player's particulars.</summary>
    public const string HelpDeskMetadataOption = "customMetadata";

    /// <summary>The help desk's option that lets the player write to support: "always" or "never".</summary>
    public const string HelpDeskContactUsOption = "enableContactUs";

    /// <summary>
    /// USDSpent is held in cents: 499 divided by this is written as "4.99". The float also keeps
    /// the division from dropping the cents.
    /// </summary>
    private const float CentsPerDollar = 100f;

    private readonly BadgeController _supportBadge;

    public GameSettingsController(GameSettingsModel model, GameSettingsView view, GameSceneController scene)
        : base(model, view, scene)
    {
        // The view makes the badge controller, since it has both the badge's model and its view.
        // It must exist before ResetContent is called.
        _supportBadge = view.CreateBadgeController();
        scene.OnTap(view.MusicBtn, Music_TouchUpInside);
        scene.OnTap(view.SoundBtn, Sound_TouchUpInside);
        scene.OnTap(view.LanguageBtn, Language_TouchUpInside);
        scene.OnTap(view.SocialBtn, SocialButtonClick);
        scene.OnTap(view.FacebookBtn, FacebookButtonClick);
        scene.OnTap(view.LinkDeviceBtn, LinkDevice_TouchUpInside);
        scene.OnTap(view.NotificationsBtn, Notifications_TouchUpInside);
        scene.OnTap(view.ExtraOptionsBtn, ExtraOptions_TouchUpInside);
        scene.OnTap(view.SupportBtn, Support_TouchUpInside);
        scene.OnTap(view.AboutBtn, About_TouchUpInside);
    }

    private IVeyraAppConfiguration Configuration => Model.Configuration;

    public static GameSettingsController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(GameSettingsModel.Kind, gameScene, () => new GameSettingsModel(gameScene.Model),
            (model, view) => new GameSettingsController(model, view, gameScene));
        // Runs on each call, whether or not a page had to be created, so the page shows the level
        // passed in.
        page.Initialise(level);
        return page;
    }

    /// <summary>Whether the player may write to support: a castle high enough, then enough spent.</summary>
    public static bool MayContactSupport(AvatarModel avatar, VeyraAssetManager assets) => MayContactSupport(
        avatar.CastleLevel,
        avatar.USDSpent,
        assets.ClientGlobal("HELPSHIFT_ENABLED_FROM_CASTLE_LVL").NumberValue,
        assets.ClientGlobal("HELPSHIFT_ENABLED_FROM_USD_SPENT").NumberValue);

    /// <summary>Both bounds are reached at equality; the spending counts only once the castle is high enough.</summary>
    public static bool MayContactSupport(int castleLevel, int usdSpent, int castleBound, int spentBound) =>
        castleLevel >= castleBound && usdSpent >= spentBound;

    /// <summary>What the help desk is opened with for a player.</summary>
    public static Dictionary<string, object> HelpDeskOptions(AvatarModel avatar, VeyraAssetManager assets)
    {
        // A missing tag is sent as an empty string. The amount is written with the invariant
        // culture, so the decimal sign is a point under any system language.
        var metadata = new Dictionary<string, object>
        {
            ["Player Tag"] = avatar.HashTag ?? "",
            ["USD Spent"] = (avatar.USDSpent / CentsPerDollar).ToString(CultureInfo.InvariantCulture),
        };
        // The contact option needs both bounds. With bounds of castle 5 and 1000 cents, castle 5
        // with 1000 gives "always", while castle 4 with 5000 or castle 5 with 999 gives "never".
        return new Dictionary<string, object>
        {
            [HelpDeskMetadataOption] = metadata,
            [HelpDeskContactUsOption] = MayContactSupport(avatar, assets) ? "always" : "never",
        };
    }

    public override void ResetContent()
    {
        _supportBadge.ResetBadge();
        base.ResetContent();
    }

    /// <summary>
    /// The model must be loaded before the view draws from it. The sign-in states follow last and
    /// reach the view through change notifications.
    /// </summary>
    protected void Initialise(LevelModel level)
    {
        Model.InitGameSettingsModel(level);
        View.InitGameSettingsView();
        InitGameSettingsController();
    }

    private void InitGameSettingsController()
    {
        // Sign-in states are asked from the services, as the configuration is not where they are
        // read from. Both setters notify, so the buttons drawn a moment ago are corrected if
        // needed.
        Model.SocialSignedIn = Scene.Social.IsSignedIn;
        Model.FacebookSignIn = Scene.Facebook.IsSignedIn;
    }

    private void Music_TouchUpInside()
    {
        // The model changes first and the configuration takes its value, so the page and the
        // stored setting agree.
        Model.Music = !Model.Music;
        Configuration.Music = Model.Music;
    }

    private void Sound_TouchUpInside()
    {
        Model.Sound = !Model.Sound;
        Configuration.Sound = Model.Sound;
    }

    // The language follows the system's and is only shown here.
    private void Language_TouchUpInside()
    {
    }

    private void SocialButtonClick()
    {
        // The service is asked, not the model, so the choice between signing in and out follows
        // the real state.
        if (Scene.Social.IsSignedIn)
        {
            // The callback says whether the unbinding succeeded, hence the negation: false means
            // the player is still signed in, and SocialSignedIn becomes true.
            Scene.UnBindSocialAccount(isUnbound => Model.SocialSignedIn = !isUnbound);
        }
        else
        {
            Scene.BindSocialAccount(isBound => Model.SocialSignedIn = isBound);
        }
    }

    private void FacebookButtonClick()
    {
        // Same scheme as the social button: unbinding reports its success negated, binding reports
        // it directly.
        if (Scene.Facebook.IsSignedIn)
        {
            Scene.UnBindAccountFromFacebook(isUnbound => Model.FacebookSignIn = !isUnbound);
        }
        else
        {
            Scene.BindAccountWithFacebook(isBound => Model.FacebookSignIn = isBound);
        }
    }

    private void LinkDevice_TouchUpInside() => DialogUtils.ShowPage(
        Scene,
        Locales.GetTextTID("TID_LINK_NEW_DEVICE_TITLE"),
        LinkDeviceController.GetInstance(Model.LevelModel, Scene),
        Sizes.AlertWinSize);

    private void Notifications_TouchUpInside()
    {
        Model.Notification = !Model.Notification;
        Configuration.Notifications = Model.Notification;
        // Turning notifications off also cancels those already scheduled. Turning them on
        // schedules nothing here.
        if (!Configuration.Notifications)
        {
            Scene.App.NotificationManager.CancelAllNotifications();
        }
    }

    /// <summary>
    /// Pushed onto the current dialog as further content, whereas the device link page is shown
    /// through DialogUtils with a window size of its own.
    /// </summary>
    private void ExtraOptions_TouchUpInside() =>
        Dialog.PushContent(ExtraGameSettingsController.GetInstance(Model.LevelModel, Scene));

    /// <summary>
    /// The options are built anew on each tap, so tag, spending and contact right are those of the
    /// moment.
    /// </summary>
    private void Support_TouchUpInside() =>
        Scene.App.Help.Show(HelpDeskOptions(Model.LevelModel.Avatar, Assets));

    private void About_TouchUpInside() => BrowserPages.Open(Scene, Assets.ClientGlobal("CREDITS_URL").TextValue);
}
