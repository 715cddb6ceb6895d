/*
 * Serves one resource, fixed by the model when the controller is made, and is on show only for a
 * finished building that produces it. The amount is read afresh each frame, so label and enabled
 * state follow production.
 */
namespace KJGame.Client.Editing;

/// <summary>Collects what a producer holds, and shows how much that is.</summary>
public sealed class CollectResourcesButtonController(CollectResourcesButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    private readonly string _resourceName = model.ResourceName;

    public override bool IsActive =>
        IsPlaying && IsPlaced && FirstVillageObject is BuildingPkg { Data: { } data, IsConstructing: false }
        && data.ProducesResource == _resourceName;

    private int ResourceId => ResourceData.Get(Scene.Assets, _resourceName).Id;

    /// <summary>
    /// Falls back to 0 when the selection is no building, has no resource component or has no slot
    /// for this resource.
    /// </summary>
    private int Amount =>
        (FirstVillageObject as BuildingPkg)?.ResourceAmountComp?.ResourcesAmount.GetSlot(ResourceId)?.Amount ?? 0;

    public override void Update(float dt) => OnShow();

    protected override void OnShow()
    {
        ShowAmount(Amount, AvatarPkg.IsResourceFull(HomeLevel.Pkg.Avatar, ResourceId));
        Model.Enabled = Amount > 0;
    }

    protected override void Click()
    {
        // An empty producer starts no collection and reports no click.
        if (Amount != 0)
        {
            Procedure.TryCollectResources(FirstVillageObject, Scene);
            ReportClick();
        }
    }
}
