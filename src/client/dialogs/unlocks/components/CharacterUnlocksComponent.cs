/*
 * Picks rows of the character table for buildings that do not forge spells, with the level rules
 * of its base.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The troops or beasts that a barrack unlocks.</summary>
public sealed class CharacterUnlocksComponent(UnlocksModel unlocksModel)
    : ArmyUnlocksComponent<CharacterData>(unlocksModel)
{
    public override bool VillageObjectUnlocksKind(VillageObjectPkg villageObject) =>
        IsUnitBuilding(villageObject, forgesSpells: false);

    /// <summary>
    /// The row's own type picks the column: UnitOfTypeNormal is matched on BarrackLevel, any other
    /// type on BeastiaryLevel.
    /// </summary>
    public override int GetUnlockLevel(CharacterData data) =>
        data.UnitOfType == LogicConstants.UnitOfTypeNormal ? data.BarrackLevel : data.BeastiaryLevel;

    public override int GetUnitOfType(CharacterData data) => data.UnitOfType;

    public override UnlockSlot InstantiateSlot(CharacterData data) => CharacterUnlockSlot.GetInstance(data, this);
}
