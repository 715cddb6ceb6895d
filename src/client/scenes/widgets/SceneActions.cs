using KJGame.Client.Profile;

namespace KJGame.Client.Scenes;

/// <summary>What the buttons of the game scene's interfaces do alike.</summary>
public static class SceneActions
{
    /// <summary>Has a button, if there is one, sound and then act, and report its click id when it has one.</summary>
    public static void OnTap(
        this GameSceneController scene, SimpleButton? button, Action action, int? clickId = null) =>
        button?.onClick.AddListener(() =>
        {
            scene.PlayTapSound();
            action();
            if (clickId is { } id)
            {
                scene.App.Events.OnButtonClickEvent(id);
            }
        });

    /// <summary>Opens a player's profile in a dialog of its own.</summary>
    /// <param name="viewerId">The player who looks; every other player's profile offers a visit.</param>
    public static void ShowProfile(this GameSceneController scene, long viewerId, long avatarId) =>
        DialogUtils.ShowPage(
            scene,
            scene.Locales.GetTextTID("TID_AVATAR_PROFILE_TITLE"),
            AvatarProfileController.GetInstance(scene, viewerId, avatarId));

    /// <summary>Offers the pass that brings more builders, if the tables have one.</summary>
    public static void ShowVipOffer(this GameSceneController scene, LevelModel level)
    {
        if (scene.Assets.Rows<OfferPackageData>().FindFirst(offer => offer.DefaultVipPass)?.First is { } pass)
        {
            OfferInfoController.Show(scene, level, pass);
        }
    }

    /// <summary>Opens the shop's resource packs, with those of one resource in the middle.</summary>
    public static void ShowResourceShop(this GameSceneController scene, LevelModel level, ResourceData resource) =>
        ShopDialogs.ShowResourceShop(scene, level, resource);

    public static void ShowShieldShop(this GameSceneController scene, LevelModel level) =>
        ShopDialogs.ShowShieldShop(scene, level);

    public static void ShowGemShop(this GameSceneController scene, LevelModel level) =>
        ShopDialogs.ShowGemShop(scene, level);
}
