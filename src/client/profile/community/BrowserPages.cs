using KJGame.Client.Scenes;

namespace KJGame.Client.Profile;

/// <summary>Opens the game's pages in the browser, and tells the player where a page is when none opens.</summary>
public static class BrowserPages
{
    public static void Open(GameSceneController scene, string? address)
    {
        if (!Machine.OpenAddress(address))
        {
            scene.Msgs.NegativeMsg(scene.Locales.BuildTID("TID_BROWSER_PAGE_NOT_OPENED").Item(address).Text());
        }
    }
}
