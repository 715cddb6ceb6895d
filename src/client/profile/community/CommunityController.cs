/*
 * Ties each channel button to a handler that names one client global, and hands that global's text
 * to BrowserPages. The address is looked up in the model at the tap, not when the page is made.
 */
namespace KJGame.Client.Profile;

/// <summary>Opens a channel in the browser. Only web addresses are opened, whatever the data says.</summary>
public sealed class CommunityController : KJGameDialogContentController<CommunityModel, CommunityView>
{
    public CommunityController(CommunityModel model, CommunityView view, GameSceneController scene)
        : base(model, view, scene)
    {
        // Bound here and not in GetInstance, so repeated calls of GetInstance add no second
        // listener to the same controller. The entries are created in CommunityView.Constructor,
        // which must have run by now.
        view.DiscordEntry.OnButtonClick.AddListener(Discord_TouchUpInside);
        view.FacebookEntry.OnButtonClick.AddListener(Facebook_TouchUpInside);
        view.InstagramEntry.OnButtonClick.AddListener(Instagram_TouchUpInside);
        view.TwitterEntry.OnButtonClick.AddListener(Twitter_TouchUpInside);
        view.YoutubeEntry.OnButtonClick.AddListener(Youtube_TouchUpInside);
    }

    public static CommunityController GetInstance(GameSceneController gameScene) =>
        Obtain(CommunityModel.Kind, gameScene, () => new CommunityModel(gameScene.Model),
            (model, view) => new CommunityController(model, view, gameScene));

    private void Discord_TouchUpInside() => Open("DISCORD_SERVER_URL");

    private void Facebook_TouchUpInside() => Open("FACEBOOK_PAGE_URL");

    private void Instagram_TouchUpInside() => Open("INSTAGRAM_ACCOUNT_URL");

    private void Twitter_TouchUpInside() => Open("TWITTER_ACCOUNT_URL");

    private void Youtube_TouchUpInside() => Open("YOUTUBE_CHANNEL_URL");

    /// <summary>
    /// A global without a text gives a null address, which is passed on as it is.
    /// </summary>
    private void Open(string global) => BrowserPages.Open(Scene, Model.Address(global));
}
