/*
 * Keeps the level for as long as the popup needs it and looks up the picture and texts on each
 * read; InitNotEnoughGemsModel has to run before LevelModel is used.
 */
using KJGame.Veyra;

namespace KJGame.Client.Shop;

/// <summary>What the popup says when a purchase costs more gems than the player has.</summary>
public sealed class NotEnoughGemsModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public const int Kind = ContentKind.NotEnoughGems;

    private const string PackageBundle = "ab/shop.ab";
    private const int PackageFrame = 3;

    private LevelModel? _level;

    public override int KindId => Kind;

    public LevelModel LevelModel => _level.Bound();

    public ExportSprite? PackageSprite =>
        Assets.BundleTable.Get(PackageBundle)?.ExportSprite(SA.ab.shop_highres_tex.gem_pack[PackageFrame]);

    public string? MessageText => Locales.GetTextTID("TID_POPUP_NOT_ENOUGH_GEMS");

    public string? ButtonText => Locales.GetTextTID("TID_POPUP_NOT_ENOUGH_GEMS_BUTTON");

    public void InitNotEnoughGemsModel(LevelModel level) => _level = level ?? throw new ArgumentNullException(nameof(LevelModel));

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // From here LevelModel has nothing to give until the next init, so a caller must take the
        // level before the page is reset.
        _level = null;
    }
}
