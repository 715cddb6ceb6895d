namespace KJGame.Client.Battle;

/// <summary>
/// The army strip of one log entry. It has as many slots of each kind as the fullest army can have, and fills them
/// afresh from each log it shows.
/// </summary>
public sealed class ArmyBattleLogModel
{
    public ArmyBattleLogModel(BattleLogEntryItemModel logEntry)
    {
        BattleLogEntry = logEntry ?? throw new ArgumentNullException("AttackModel");
        AddSlots(BuildingData.GetBarrackLevels, scene => new CharacterArmyBattleLogSlot(scene));
        AddSlots(BuildingData.GetBeastiaryLevels, scene => new BeastArmyBattleLogSlot(scene));
        AddSlots(BuildingData.GetSpellForgeLevels, scene => new SpellArmyBattleLogSlot(scene));
        AddSlots(BuildingData.GetHeroBarrackLevels, scene => new HeroArmyBattleLogSlot(scene));
    }

    public BattleLogEntryItemModel BattleLogEntry { get; }

    public ArmyBattleLogSlotCollection Slots { get; } = [];

    public GameSceneModel GameScene => BattleLogEntry.GameScene;

    public VeyraAssetManager Assets => GameScene.Assets;

    /// <summary>
    /// Fills the slots kind by kind in the log's order. A log may come from a newer game: a unit that this client's
    /// tables lack is left out, and kinds beyond the strip's slots are not shown.
    /// </summary>
    public void LoadFromBattleLogStreamEntry(BattleLogAvatarStreamEntryPkg entry)
    {
        ArgumentNullException.ThrowIfNull(entry, nameof(BattleLogAvatarStreamEntryPkg));
        for (var kind = 0; kind < ArmyBattleLogSlotCollection.ArmyBattleLogSlotKindCount; kind++)
        {
            Load(Slots.GetRow(kind), entry);
        }
    }

    /// <summary>Empties every slot that a log filled.</summary>
    public void Reset()
    {
        foreach (var slot in Slots)
        {
            if (slot.Active)
            {
                slot.ResetSlot();
            }
        }
    }

    private static void Load(List<ArmyBattleLogSlot> row, BattleLogAvatarStreamEntryPkg entry)
    {
        if (row.Count == 0)
        {
            return;
        }

        var (filled, next, count) = (0, 0, row[0].SpawnCount(entry));
        for (; next < count && filled < row.Count; next++)
        {
            var slot = row[filled];
            var id = slot.SpawnId(entry, next);
            if (!slot.IsKnown(id))
            {
                EngineLog.Warning($"Battle log {entry.LogId} shows an unknown unit '{id}'; it is left out.");
                continue;
            }

            slot.Id = id;
            slot.Init(entry);
            filled++;
        }

        if (next < count)
        {
            EngineLog.Warning($"Battle log {entry.LogId} lists more kinds than its strip holds; left out.");
        }
    }

    private void AddSlots(
        Func<AssetManager, CsvDataRow<BuildingData>?> building, Func<GameSceneModel, ArmyBattleLogSlot> create)
    {
        var levels = building(Assets)?.DataArray ?? [];
        var count = KJGameVeyraUtils.LastNonDefault(levels)?.EquipSlots ?? 0;
        for (var i = 0; i < count; i++)
        {
            var slot = create(GameScene);
            slot.Id = i;
            Slots.Add(slot);
        }
    }
}
