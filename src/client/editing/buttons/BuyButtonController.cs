/*
 * Turns the prototype on the map into a purchase, or into a stashed decoration put back on the
 * map. Click notes kind, row and tile, destroys the prototype and starts the purchase that fits
 * the kind. AwaitPurchase then closes the windows and waits for the new object to arrive, and
 * OnBought either offers another prototype beside it or selects it. A decoration from the stash
 * skips the purchase and the wait.
 */
namespace KJGame.Client.Editing;

/// <summary>Buys the prototype where it stands. Things that take no time to build are offered again at once.</summary>
public sealed class BuyButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive => IsPlaying && Group.IsPurchasing;

    public override void Update(float dt) => Model.Enabled = Group.IsOverValidTile;

    protected override void Click()
    {
        // Enabled is only refreshed once a frame, so the tile is checked again here, and a bad one
        // is answered with a message.
        if (!Group.IsOverValidTile)
        {
            Scene.Msgs.NegativeMsg(Scene.Locales.GetTextTID("TID_BUILDING_INVALID_PLACEMENT"));
            return;
        }

        (int kind, CsvData row, Vec2Int tile) =
            (FirstVillageObject.KindId, FirstVillageObject.AnyRow, FirstVillageObject.Tile);

        // The prototype frees its column before the purchase runs, so client and server pick the same one.
        DestroySelection();
        // From here on only the noted values are used, since the prototype is gone.
        switch (kind)
        {
            // This case must stand before the plain decoration case, or a stashed piece would
            // never be used and a new one would be bought.
            case DecorationPkg.Kind when FindStashed(row.Id) is { } stashed:
                TakeFromStash(stashed, tile);
                break;
            case DecorationPkg.Kind:
                Procedure.BuyDecoration(Scene, HomeLevel, row.Name, tile.x, tile.y, AwaitPurchase);
                break;
            case TrapPkg.Kind:
                Procedure.BuyTrap(Scene, HomeLevel, row.Name, tile.x, tile.y, AwaitPurchase);
                break;
            case BuildingPkg.Kind:
                Procedure.BuyBuilding(Scene, HomeLevel, row.Name, tile.x, tile.y, AwaitPurchase);
                break;
        }

        void AwaitPurchase()
        {
            Scene.Windows.RemoveAll();
            Group.Arrivals.Await(kind, OnBought);
        }
    }

    /// <summary>
    /// Gives the first stashed decoration of this row, or null. One whose purchase is still running
    /// is passed over.
    /// </summary>
    private DecorationPkg? FindStashed(int dataId) =>
        Array.Find(HomeLevel.Pkg.Village.GetDecorations(), decoration =>
            decoration is { IsNullFlag: false, IsStashed: true }
            && !PkgLogicUtils.IsPurchasing(decoration)
            && decoration.DataId == dataId);

    private void TakeFromStash(DecorationPkg stashed, Vec2Int tile)
    {
        Group.Add(stashed);
        // The move comes before the stash is toggled, and is left out when the decoration already
        // has the right tile.
        if (stashed.Tile != tile)
        {
            Group.MoveTo(tile.x, tile.y, save: true);
        }

        Group.ToggleStash(notifyServer: true);
        Group.Select();
    }

    private void OnBought(VillageObjectPkg bought)
    {
        ReportClick(bought);
        if (CanBuildAnotherAtOnce(bought))
        {
            Group.ShowPrototype(bought.KindId, bought.AnyRow.Id, PkgLogicUtils.FindEmptyNeighbourTileArround(bought));
        }
        else
        {
            Group.SelectAlone(bought);
        }

        BattleField.PlaceTroops.ReBlock();
    }

    private bool CanBuildAnotherAtOnce(VillageObjectPkg bought)
    {
        VillagePkg village = bought.VillagePkg;
        CsvData row = bought.AnyRow;
        // A limit of 0 means no further offer, as no count is below it. That covers buildables
        // that take time to build and a village without a castle.
        int limit = row switch
        {
            DecorationData decoration => decoration.MaxCount,
            IBuildableData buildable when buildable.BuildTime == TimeSpan.Zero && village.Castle is { } castle =>
                LogicUtils.CalculateDataMaxCount(Scene.Assets, castle.UpgradeLevel, row.Name),
            _ => 0,
        };
        // With a limit of 5, a count of 4 offers another and a count of 5 does not. Stashed pieces
        // count too.
        return PkgLogicUtils.GetBuiltCount(village, bought.KindId, row.Id, includeStashed: true) < limit;
    }
}
