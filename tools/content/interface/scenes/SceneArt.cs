/*
 * Declares the loading screen, the battle mode posters and the campaign maps, handing the drawing
 * to the classes that know each scene.
 */
namespace KJGame.Content.Interface;

/// <summary>The large illustrations: the loading screen, the posters of the battle modes and the campaign.</summary>
public sealed class SceneArt : IContentSource
{
    public IEnumerable<string> Inputs =>
    [
        "tools/content/interface/drawing", "tools/content/interface/icons", "tools/content/interface/scenes",
        "tools/content/buildings", "content/fonts",
    ];

    public void Declare(Catalog catalog)
    {
        SheetPlan loading = catalog.Bundle("loading").Sheet();
        loading.Sprite("loading_bg", LoadingPicture.Draw);
        loading.Sprite("loading_logo", Logo.Draw);

        SheetPlan modes = catalog.Bundle("battle_modes").Sheet();
        Posters.Declare(modes);
        // Both maps share this one set of pieces, which is given the campaign bundle's sheet
        // although the maps themselves go into battle_modes.
        var pieces = new CampaignPieces(catalog.Bundle("campaign").Sheet());
        modes.Sprite("campaign_map_1", () => CampaignMap.Badlands(pieces));
        modes.Sprite("campaign_map_2", () => CampaignMap.Void(pieces));
    }
}
