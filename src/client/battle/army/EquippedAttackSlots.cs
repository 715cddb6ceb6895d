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

    protected override int SlotDeckCount => Avatar.UnitDeck.Count;

    protected override void Load()
    {
        var avatar = Avatar.Pkg;
        var id = avatar.UnitsDeck[Id].UnitId;
        SetData(id, avatar.UnitUpgrades.GetSlot(id)?.Level, avatar.UnitAbilities.GetSlot(id)?.AbilityId);
    }
}

/// <summary>A beast, which is also limited by the beasts' own ration.</summary>
public sealed class BeastEquippedAttackSlot(GameSceneModel scene) : UnitEquippedAttackSlot<CharacterData>(scene)
{
    public override int KindId => ArmyKind.Beast;

    protected override int SlotDeckCount => Avatar.BeastsDeck.Count;

    protected override int UnitBattleFood => Math.Min(Avatar.BattleFoodAmount, Avatar.BeastBattleFoodAmount);

    protected override void Load()
    {
        var avatar = Avatar.Pkg;
        var id = avatar.BeastsDeck[Id].UnitId;
        SetData(id, avatar.BeastUpgrades.GetSlot(id)?.Level, avatar.BeastAbilities.GetSlot(id)?.AbilityId);
    }
}

/// <summary>A spell, which is cast once and anywhere on the map.</summary>
public sealed class SpellEquippedAttackSlot(GameSceneModel scene) : EquippedAttackSlot<SpellData>(scene)
{
    public override int KindId => ArmyKind.Spell;

    protected override int SlotDeckCount => Avatar.SpellsDeck.Count;

    protected override int SpawnsLeft => Avatar.SpellsSpawn.GetSlot(Data.Bound().Id) is null ? 1 : 0;

    public override bool IsValidSpawnPosition(Vector2 worldPosition)
    {
        var (x, y) = TileAt(worldPosition);
        return IsOnMap(x, y);
    }

    protected override void Load()
    {
        var avatar = Avatar.Pkg;
        var id = avatar.SpellsDeck[Id].SpellId;
        SetData(id, avatar.SpellUpgrades.GetSlot(id)?.Level, avatar.SpellAbilities.GetSlot(id)?.AbilityId);
    }

    protected override int GetUnitFoodCost(SpellData data) => data.FoodCost;

    protected override string? GetIconExportName(SpellData data) => data.IconExportName;

    protected override string? GetSWF(SpellData data) => data.IconSWF;
}
