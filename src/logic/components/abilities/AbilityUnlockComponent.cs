/*
 * Turns a data id and a level number into the level rows that AbilityUnlock works on. The id's
 * table index decides which table is read, and the type of the row found then decides which slots
 * are filled.
 */
namespace KJGame.Logic.Components;

/// <summary>Lets a laboratory or barracks equip the ability that comes with a unit's new level.</summary>
public sealed class AbilityUnlockComponent : Component
{
    public const int ID = 56;

    public override int ComponentID => ID;

    public override string ComponentName => "ability_unlock";

    public void UnlockAbilityOfData(int dataId, int level)
    {
        IUpgradableData current = LevelOf(dataId, level);
        // Levels count from zero, so level 0 has no predecessor and null marks a first unlock;
        // level 3 is paired with the row of level 2.
        IUpgradableData? previous = level > 0 ? LevelOf(dataId, level - 1) : null;
        AbilityUnlock.For(current).UnlockAbilityOfData(Level, previous, current, level);
    }

    private IUpgradableData LevelOf(int dataId, int level) => CsvDataRowRef.GetTableIndex(dataId) switch
    {
        CharacterData.Kind => Assets.Row<CharacterData>(dataId).GetLevel(level),
        SpellData.Kind => Assets.Row<SpellData>(dataId).GetLevel(level),
        HeroData.Kind => Assets.Row<HeroData>(dataId).GetLevel(level),
        _ => throw new KeyNotFoundException($"Data '{dataId}' has no abilities."),
    };
}
