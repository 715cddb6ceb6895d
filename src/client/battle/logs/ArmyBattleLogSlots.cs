namespace KJGame.Client.Battle;

/// <summary>A logged troop, beast or hero, whose icon its row names.</summary>
public abstract class UnitArmyBattleLogSlot<TCsvData>(GameSceneModel scene) : ArmyBattleLogSlot<TCsvData>(scene)
    where TCsvData : CsvData, IUnitData
{
    protected override string? GetIconExportName(TCsvData data) => data.IconExportName;

    protected override string? GetSWF(TCsvData data) => data.IconSWF;
}

/// <summary>A kind of troop of the log, with how many of it were deployed.</summary>
public sealed class CharacterArmyBattleLogSlot(GameSceneModel scene) : UnitArmyBattleLogSlot<CharacterData>(scene)
{
    public override int KindId => ArmyKind.Character;

    public override int SpawnCount(BattleLogAvatarStreamEntryPkg entry) => entry.UnitsSpawn.Count;

    public override int SpawnId(BattleLogAvatarStreamEntryPkg entry, int index) => entry.UnitsSpawn[index].Id;

    protected override int AmountOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.UnitsSpawn.GetSlot(id)?.Amount ?? 0;

    protected override int? UpgradeOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.UnitUpgrades.GetSlot(id)?.Level;

    protected override int? AbilityOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.UnitAbilities.GetSlot(id)?.AbilityId;
}

/// <summary>A kind of beast of the log, with how many of it were deployed.</summary>
public sealed class BeastArmyBattleLogSlot(GameSceneModel scene) : UnitArmyBattleLogSlot<CharacterData>(scene)
{
    public override int KindId => ArmyKind.Beast;

    public override int SpawnCount(BattleLogAvatarStreamEntryPkg entry) => entry.BeastsSpawn.Count;

    public override int SpawnId(BattleLogAvatarStreamEntryPkg entry, int index) => entry.BeastsSpawn[index].Id;

    protected override int AmountOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.BeastsSpawn.GetSlot(id)?.Amount ?? 0;

    protected override int? UpgradeOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.BeastUpgrades.GetSlot(id)?.Level;

    protected override int? AbilityOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.BeastAbilities.GetSlot(id)?.AbilityId;
}

/// <summary>A spell of the log. Each is cast once, so the log keeps no count.</summary>
public sealed class SpellArmyBattleLogSlot(GameSceneModel scene) : ArmyBattleLogSlot<SpellData>(scene)
{
    public override int KindId => ArmyKind.Spell;

    public override int SpawnCount(BattleLogAvatarStreamEntryPkg entry) => entry.SpellsSpawn.Count;

    public override int SpawnId(BattleLogAvatarStreamEntryPkg entry, int index) => entry.SpellsSpawn[index].Id;

    protected override int AmountOf(BattleLogAvatarStreamEntryPkg entry, int id) => 1;

    protected override int? UpgradeOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.SpellUpgrades.GetSlot(id)?.Level;

    protected override int? AbilityOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.SpellAbilities.GetSlot(id)?.AbilityId;

    protected override string? GetIconExportName(SpellData data) => data.IconExportName;

    protected override string? GetSWF(SpellData data) => data.IconSWF;
}

/// <summary>A hero of the log. A hero fights alone, so the log keeps no count.</summary>
public sealed class HeroArmyBattleLogSlot(GameSceneModel scene) : UnitArmyBattleLogSlot<HeroData>(scene)
{
    public override int KindId => ArmyKind.Hero;

    public override int SpawnCount(BattleLogAvatarStreamEntryPkg entry) => entry.HeroesSpawn.Count;

    public override int SpawnId(BattleLogAvatarStreamEntryPkg entry, int index) => entry.HeroesSpawn[index].Id;

    protected override int AmountOf(BattleLogAvatarStreamEntryPkg entry, int id) => 1;

    protected override int? UpgradeOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.HeroUpgrades.GetSlot(id)?.Level;

    protected override int? AbilityOf(BattleLogAvatarStreamEntryPkg entry, int id) =>
        entry.HeroAbilities.GetSlot(id)?.AbilityId;
}

/// <summary>The slots of a log's army strip, kind by kind.</summary>
public sealed class ArmyBattleLogSlotCollection : ArmyKindTable<ArmyBattleLogSlot>
{
    public const int ArmyBattleLogSlotKindCount = 4;
}
