/*
 * Tells the shared slot logic of ArmySlotsComponent which CharacterData rows a barracks may
 * unlock, and keeps the outcome in the avatar's UnitsUnlocked and UnitsDeck.
 */
namespace KJGame.Logic.Components;

/// <summary>Unlocks and equips the troops of a barracks.</summary>
public sealed class BarrackComponent : ArmySlotsComponent<CharacterData>
{
    public const int ID = 14;

    public override int ComponentID => ID;

    protected override int GetUnlockLevel(CharacterData data) => data.BarrackLevel;

    protected override int GetSlotsCount() => Avatar.UnitsDeck.Count;

    protected override int GetUnitOfType(CharacterData data) => data.UnitOfType;

    protected override bool IsSecondary(CharacterData data) => data.IsSecondaryTroop;

    protected override bool IsEquipped(CharacterData data) => Avatar.UnitsDeck.Any(slot => slot.UnitId == data.Id);

    /// <summary>
    /// The count is read before the add, so with two slots in the deck the new one is built with 2.
    /// </summary>
    protected override void UnlockEquipSlot(CharacterData data) =>
        Avatar.UnitsDeck.Add(new UnitDeckSlot(GetSlotsCount(), data.Id));

    protected override void UnlockArmy(CharacterData data)
    {
        // The base class calls this only while IsArmyUnlocked is false, so a repeated pass adds
        // neither slot nor achievement again.
        Avatar.UnitsUnlocked.Add(new UnitUnlockedSlot(data.Id));
        Level.Achievements.Add("unit_unlock", data.Name);
    }

    protected override bool IsArmyUnlocked(CharacterData data) => Avatar.UnitsUnlocked.GetSlot(data.Id) is not null;
}
