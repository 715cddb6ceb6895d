/*
 * Feeds the shared slot logic of ArmySlotsComponent from the same CharacterData table as the
 * barracks, but by BeastiaryLevel and with the avatar's BeastsUnlocked and BeastsDeck as storage.
 */
namespace KJGame.Logic.Components;

/// <summary>Unlocks and equips the beasts of a beastiary.</summary>
public sealed class BeastiaryComponent : ArmySlotsComponent<CharacterData>
{
    public const int ID = 43;

    public override int ComponentID => ID;

    protected override int GetUnlockLevel(CharacterData data) => data.BeastiaryLevel;

    protected override int GetSlotsCount() => Avatar.BeastsDeck.Count;

    /// <summary>
    /// Compared with the building's UsesUnitsOfType; troops and beasts share one table, so this
    /// match keeps the other type out of the deck.
    /// </summary>
    protected override int GetUnitOfType(CharacterData data) => data.UnitOfType;

    protected override bool IsSecondary(CharacterData data) => data.IsSecondaryTroop;

    protected override bool IsEquipped(CharacterData data) => Avatar.BeastsDeck.Any(slot => slot.UnitId == data.Id);

    protected override void UnlockEquipSlot(CharacterData data) =>
        Avatar.BeastsDeck.Add(new BeastDeckSlot(GetSlotsCount(), data.Id));

    /// <summary>
    /// Must leave a slot that IsArmyUnlocked finds, or the next pass would unlock the same beast
    /// again.
    /// </summary>
    protected override void UnlockArmy(CharacterData data)
    {
        Avatar.BeastsUnlocked.Add(new BeastUnlockedSlot(data.Id));
        Level.Achievements.Add("unit_unlock", data.Name);
    }

    protected override bool IsArmyUnlocked(CharacterData data) => Avatar.BeastsUnlocked.GetSlot(data.Id) is not null;
}
