/*
 * Lets ArmySlotsComponent unlock heroes by HeroAltarLevel and seat them in the avatar's HeroesDeck
 * while the building has free slots.
 */
namespace KJGame.Logic.Components;

/// <summary>Unlocks and equips the heroes of a hero barracks.</summary>
public sealed class HeroBarrackComponent : ArmySlotsComponent<HeroData>
{
    public const int ID = 20;

    public override int ComponentID => ID;

    protected override int GetUnlockLevel(HeroData data) => data.HeroAltarLevel;

    protected override int GetSlotsCount() => Avatar.HeroesDeck.Count;

    /// <summary>
    /// With a constant 0, heroes are offered only by a building whose UsesUnitsOfType is 0.
    /// </summary>
    protected override int GetUnitOfType(HeroData data) => 0;

    protected override bool IsEquipped(HeroData data) => Avatar.HeroesDeck.Any(slot => slot.HeroId == data.Id);

    protected override void UnlockEquipSlot(HeroData data) =>
        Avatar.HeroesDeck.Add(new HeroDeckSlot(GetSlotsCount(), data.Id));

    protected override void UnlockArmy(HeroData data)
    {
        // Reached only for a hero not yet unlocked, so later passes do not report the achievement
        // again.
        Avatar.HeroesUnlocked.Add(new HeroUnlockedSlot(data.Id));
        Level.Achievements.Add("hero_unlock", data.Name);
    }

    protected override bool IsArmyUnlocked(HeroData data) => Avatar.HeroesUnlocked.GetSlot(data.Id) is not null;
}
