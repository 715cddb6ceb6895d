/*
 * Destroys the prototype and reports the click only when the awaited removal calls back.
 */
namespace KJGame.Client.Editing;

/// <summary>Drops a prototype without buying it.</summary>
public sealed class CrossButtonController(VillageObjectButton model, VillageObjectButtonsController ring)
    : VillageObjectButtonController(model, ring)
{
    public override bool IsActive => IsPlaying && (Group.IsPurchasing || Group.IsFromSlot);

    protected override void Click()
    {
        // Read first, because DestroySelection takes the prototype away.
        int kind = FirstVillageObject.KindId;
        DestroySelection();
        Group.Arrivals.AwaitRemoval(kind, () => ReportClick());
    }
}
