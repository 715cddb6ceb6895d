/*
 * Draws a decoration as an object sprite standing on a Footing, which holds the floor and the
 * base. GetInstance takes a view, binds it with Init and then calls Show. The footing has its own
 * two renderers, so the overrides for sorting order and activity pass each change on to it.
 */
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battlefield;

/// <summary>A decoration, which takes no time to build and has no levels.</summary>
public sealed class DecorationView() : BuildableView<DecorationData>(ViewElements.ObjectSprite(SpriteName, 1, 4))
{
    private readonly Footing _footing = new();

    public override int KindId => DecorationPkg.Kind;

    protected override string? SWF => Data.SWF;

    public static Node Build(DecorationView view) => view.AssembleBuildable(view._footing.Ground, view._footing.Base);

    public static DecorationView GetInstance(DecorationPkg deco, VillageView villageView)
    {
        var view = Take<DecorationView>(DecorationPkg.Kind, villageView);
        view.Init(villageView, deco);
        view.Show();
        return view;
    }

    public override void SetSprites()
    {
        var name = IsFirstConstruction ? Data.ExportNameConstruction : ForLand(Data.ExportName, Data.ExportNameNpc);
        ExportSpriteRenderer.Sprite = Assets.Export(SWF, name);
        ExportSpriteRenderer.Color = ColorLib.VillageObjectSprite;
        _footing.ShowBase(Assets, ForLand(Data.ExportNameBase, Data.ExportNameBaseNpc));
        // A width of 1 passes a null family, which clears the floor and still returns true. Width
        // 3 shows obstacle_floor_3x3, or obstacle_floor_npc_3x3 on an NPC level. A width below 1
        // or above 5 returns false, and the base step is then not reached.
        if (_footing.ShowGround(Assets, Data.Width == 1 ? null : Footing.ObstacleFloor(Level), Data.Width))
        {
            base.SetSprites();
        }
    }

    public override void UpdateSortingOrder()
    {
        base.UpdateSortingOrder();
        // Copied after the base call, which may have just changed the order.
        _footing.SortingOrder = ExportSpriteRenderer.SortingOrder;
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        _footing.Enabled = active;
    }

    protected override TimeSpan GetBuildTime(DecorationData data) => TimeSpan.Zero;

    protected override string? GetNameTID(DecorationData data) => data.TID;

    protected override string? GetPlaceEffect(DecorationData data) => data.PlacingEffect;

    protected override string? GetPickUpEffect(DecorationData data) => data.PickUpEffect;

    /// <summary>
    /// A null NPC name falls back to the ordinary one, so a row need only name the pictures that
    /// differ.
    /// </summary>
    private string? ForLand(string? name, string? npcName) => Level.IsNpc ? npcName ?? name : name;
}
