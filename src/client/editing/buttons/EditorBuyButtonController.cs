/*
 * Puts an object on the map in the level editor by scheduling a copy command in place of a
 * purchase. Click builds the command and drops the prototype, and OnAdded picks up the new object
 * once it arrives. From there it is either selected or followed by another prototype.
 */
namespace KJGame.Client.Editing;

/// <summary>Sets down an object from the level editor's shop, free of charge.</summary>
public sealed class EditorBuyButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive =>
        State == LevelState.Editor && FirstVillageObject.VillagePkg.EditorAddRemoveModeEnabled
        && Group.IsFromEditorShopSlot;

    public override void Update(float dt) => Model.Enabled = PkgLogicUtils.GetIsValidTile(FirstVillageObject);

    protected override void Click()
    {
        if (!Model.Enabled)
        {
            return;
        }

        int kind = FirstVillageObject.KindId;
        // The command is made from the prototype, so it must be created before DestroySelection.
        Command copy = VillageObjectCommandUtils.CreatePrototypeCmd(FirstVillageObject);
        DestroySelection();
        // Runs on this client only; nothing goes over the network.
        Scene.Scheduler.ScheduleNextTick(copy, sendMsgOverNetwork: false);
        Group.Arrivals.Await(kind, OnAdded);
    }

    private void OnAdded(VillageObjectPkg added)
    {
        ReportClick();
        Group.Add(added);
        Group.Place();
        // An object without a row, or with no build time, goes to the other branch and is offered
        // again.
        if (added.Row is { } row && row.BuildTime != TimeSpan.Zero)
        {
            Group.SelectAlone(added);
        }
        else
        {
            Group.UnSelect();
            Group.Clear();
            OfferAnother(added);
        }

        BattleField.PlaceTroops.ReBlock();
    }

    private void OfferAnother(VillageObjectPkg added)
    {
        Vec2Int tile = PkgLogicUtils.FindEmptyNeighbourTileArround(added);
        // The next prototype keeps the level of the one just added, or 0 if it has none.
        Group.ShowPrototype(added.KindId, added.AnyRow.Id, tile, (added as IBuildablePkg)?.UpgradeLevel ?? 0, () =>
        {
            Group.IsFromEditorShopSlot = true;
            Ring.Refresh();
        });
    }
}
