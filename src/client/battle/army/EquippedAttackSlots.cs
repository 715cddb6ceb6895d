/*
 * Fills the deploy slots for troops, beasts and spells from the avatar's decks. Each Init lets the
 * base decide whether the slot's Id lies within the deck, then looks up the deck entry's level and
 * ability and hands them to Load. Load and later changes of the avatar's food run
 * UpdateUnitAmount, which calls back into the overrides here for price, food, capacity and number
 * already spawned. The classes thus differ mainly in which deck they read and what limits the
 * amount.
 */
namespace KJGame.Client.Battle;

/// <summary>A slot of a troop, a beast or a hero.</summary>
public abstract class UnitEquippedAttackSlot<TCsvData>(GameSceneModel scene) : EquippedAttackSlot<TCsvData>(scene)
    where TCsvData : CsvData, IUnitData
{
    protected override int GetUnitFoodCost(TCsvData data) => data.FoodCost;

    protected override string? GetIconExportName(TCsvData data) => data.IconExportName;

    protected override string? GetSWF(TCsvData data) => data.IconSWF;
}

/// <summary>A troop, which only the food limits.</summary>
public sealed class CharacterEquippedAttackSlot(GameSceneModel scene) : UnitEquippedAttackSlot<CharacterData>(scene)
{
    public override int KindId => ArmyKind.Character;

    public override int GetSlotDeckCount(AvatarModel avatar) => avatar.UnitDeck.Count;

    public override void Init(AvatarModel avatar)
    {
        base.Init(avatar);
        // Active means Id is below the deck's count, so indexing the deck is only in range inside
        // this branch. A unit without an upgrade or ability entry passes null, which Load turns
        // into level 0.
        if (Active)
        {
            var pkg = avatar.Pkg;
            var id = pkg.UnitsDeck[Id].UnitId;
            Load(id, pkg.UnitUpgrades.GetSlot(id)?.Level, pkg.UnitAbilities.GetSlot(id)?.AbilityId);
        }
    }

    /// <summary>
    /// Unlimited minus a spawn amount of 0 stays int.MaxValue, so Math.Min in UpdateUnitAmount
    /// always picks the number the food pays for.
    /// </summary>
    protected override int GetUnitSpawnCapacity(AvatarModel avatar) => Unlimited;

    protected override int GetUnitSpawnAmount(AvatarModel avatar) => 0;
}

/// <summary>A beast, which is also limited by the beasts' own ration.</summary>
public sealed class BeastEquippedAttackSlot(GameSceneModel scene) : UnitEquippedAttackSlot<CharacterData>(scene)
{
    public override int KindId => ArmyKind.Beast;

    public override int GetSlotDeckCount(AvatarModel avatar) => avatar.BeastsDeck.Count;

    public override void Init(AvatarModel avatar)
    {
        base.Init(avatar);
        if (Active)
        {
            var pkg = avatar.Pkg;
            var id = pkg.BeastsDeck[Id].UnitId;
            Load(id, pkg.BeastUpgrades.GetSlot(id)?.Level, pkg.BeastAbilities.GetSlot(id)?.AbilityId);
        }
    }

    /// <summary>
    /// The smaller store decides: with 50 food, a beast ration of 12 and a cost of 5, the slot
    /// shows 12 / 5 = 2.
    /// </summary>
    protected override int GetUnitBattleFood(AvatarModel avatar) =>
        Math.Min(avatar.BattleFoodAmount, avatar.BeastBattleFoodAmount);

    protected override int GetUnitSpawnCapacity(AvatarModel avatar) => Unlimited;

    protected override int GetUnitSpawnAmount(AvatarModel avatar) => 0;
}

/// <summary>A spell, which is cast once and anywhere on the map.</summary>
public sealed class SpellEquippedAttackSlot(GameSceneModel scene) : EquippedAttackSlot<SpellData>(scene)
{
    public override int KindId => ArmyKind.Spell;

    public override int GetSlotDeckCount(AvatarModel avatar) => avatar.SpellsDeck.Count;

    public override void Init(AvatarModel avatar)
    {
        base.Init(avatar);
        if (Active)
        {
            var pkg = avatar.Pkg;
            var id = pkg.SpellsDeck[Id].SpellId;
            Load(id, pkg.SpellUpgrades.GetSlot(id)?.Level, pkg.SpellAbilities.GetSlot(id)?.AbilityId);
        }
    }

    /// <summary>
    /// Leaves out the base's IsBlocked test, so a spell may land on tiles closed to troops, while a
    /// tile off the map still fails.
    /// </summary>
    public override bool IsValidSpawnPosition(Vector2 worldPosition)
    {
        var (x, y) = TileAt(worldPosition);
        return IsOnMap(x, y);
    }

    protected override int GetUnitSpawnCapacity(AvatarModel avatar) => 1;

    /// <summary>
    /// Reads the loaded row's id, so Data must be set first, as Load does. Once the spell is in
    /// SpellsSpawn the capacity left is 1 - 1 = 0, whatever the food.
    /// </summary>
    protected override int GetUnitSpawnAmount(AvatarModel avatar) =>
        avatar.SpellsSpawn.GetSlot(Data.Bound().Id) is null ? 0 : 1;

    protected override int GetUnitFoodCost(SpellData data) => data.FoodCost;

    protected override string? GetIconExportName(SpellData data) => data.IconExportName;

    protected override string? GetSWF(SpellData data) => data.IconSWF;
}
