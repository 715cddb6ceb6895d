/*
 * Runs the base's castle rules over the building table and turns each accepted row into a
 * BuildingUnlockSlot.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The buildings that the castle unlocks.</summary>
public sealed class BuildingUnlocksComponent(UnlocksModel unlocksModel)
    : BuildableUnlocksComponent<BuildingData>(unlocksModel)
{
    public override UnlockSlot InstantiateSlot(BuildingData data) => BuildingUnlockSlot.GetInstance(data, this);
}
