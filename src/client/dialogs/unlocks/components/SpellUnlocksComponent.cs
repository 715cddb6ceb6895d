/*
 * Picks rows of the spell table for buildings that forge spells, with the level rules of its base.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The spells that a forge unlocks.</summary>
public sealed class SpellUnlocksComponent(UnlocksModel unlocksModel) : ArmyUnlocksComponent<SpellData>(unlocksModel)
{
    public override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        IsUnitBuilding(villageObject, forgesSpells: true);

    public override int GetUnlockLevel(SpellData data) => data.SpellForgeLevel;

    /// <summary>
    /// Compared with the building's UsesUnitsOfType, so a forge lists only spells of its own type.
    /// </summary>
    public override int GetUnitOfType(SpellData data) => data.UnitOfType;

    public override UnlockSlot InstantiateSlot(SpellData data) => SpellUnlockSlot.GetInstance(data, this);
}
