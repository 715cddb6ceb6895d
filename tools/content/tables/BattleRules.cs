/*
 * Checks the loaded tables against the limits of the battle code and reports each breach through
 * the Line it was found on. Run goes through all checks; they only read the tables and pass
 * nothing to one another. Some look at single rows, such as the magnitudes. Others group rows by
 * item to compare its levels, or look up the row that a name refers to.
 */
using System.Text.RegularExpressions;
using KJGame.Data;
using KJGame.Logic.Model;

namespace KJGame.Content.Tables;

/// <summary>The limits that the battle simulation sets for times, distances, units, spells and their weapons.</summary>
internal sealed partial class BattleRules(LoadedTables tables)
{
    /// <summary>Longer times wrap round when they are converted to ticks.</summary>
    private const int MaxMilliseconds = short.MaxValue;

    /// <summary>The square of a longer distance overflows the fixed-point numbers.</summary>
    private const int MaxDistance = 2895;

    /// <summary>
    /// This is 8,388,607, which still holds the square of MaxDistance: 2895 * 2895 = 8,381,025.
    /// </summary>
    private const int MaxFixedPoint = (1 << 23) - 1;
    private const int MaxEffectParts = 7;
    private const int MaxAbilityLines = 2;

    /// <summary>
    /// The column patterns match the end of a name and respect case. AttackSpeed fits both this one
    /// and FixedPointColumn, so CheckMagnitudes has to try this one first.
    /// </summary>
    [GeneratedRegex("(MS|Ms|AttackSpeed|Cooldown|Delay)$")]
    private static partial Regex TimeColumn { get; }

    [GeneratedRegex("(Range|Radius|Distance)$")]
    private static partial Regex DistanceColumn { get; }

    [GeneratedRegex("(Damage|Hitpoints|Speed|Cost)$")]
    private static partial Regex FixedPointColumn { get; }

    /// <summary>
    /// Anchored at both ends: it accepts Projectile, AltProjectile2 and DamageBuff, but no name
    /// that merely contains Projectile.
    /// </summary>
    [GeneratedRegex("^((Alt|Override)?Projectile2?|\\w*Buff)$")]
    private static partial Regex WeaponColumn { get; }

    private AssetManager Assets => tables.Assets;

    public void Run()
    {
        CheckMagnitudes();
        CheckAnimations();
        CheckUnits();
        CheckArmyLevels();
        CheckWeaponsOnEveryLevel();
        CheckSummons();
        CheckEffects();
        foreach ((SpellData spell, Line line) in tables.Lines<SpellData>())
        {
            line.RequirePositive(nameof(spell.NumberOfHits));
            // Compares two truths, so it fails both for a secondary spell with a unit type and for
            // any other spell without one.
            line.Require(spell.IsSecondarySpell == (spell.UnitOfType == 0), nameof(spell.UnitOfType),
                "must be 0 for secondary spells, and for no others");
        }

        foreach ((ProjectileData projectile, Line line) in tables.Lines<ProjectileData>())
        {
            line.RequirePositive(nameof(projectile.Speed));
        }

        foreach ((BuffData buff, Line line) in tables.Lines<BuffData>())
        {
            line.RequirePositive(nameof(buff.NumberOfHits));
        }
    }

    /// <summary>
    /// Data of any other type fits neither pattern and counts as not secondary.
    /// </summary>
    private static bool IsSecondary(IUpgradableData data) =>
        data is CharacterData { IsSecondaryTroop: true } or SpellData { IsSecondarySpell: true };

    /// <summary>
    /// Picks a limit for each whole number from the ending of its column's name. An AttackSpeed of
    /// 40000 is refused, being a time above 32767, while a Speed of 40000 is well within the
    /// fixed-point limit.
    /// </summary>
    private void CheckMagnitudes()
    {
        foreach (Line line in tables.AllLines)
        {
            // MaxDistance is the smallest of the limits, so lower values pass without matching any
            // pattern. A new limit below it would need this filter lowered too.
            foreach ((string column, int value) in line.Cells<int>().Where(cell => cell.Value > MaxDistance))
            {
                int most = TimeColumn.IsMatch(column) ? MaxMilliseconds
                    : DistanceColumn.IsMatch(column) ? MaxDistance
                    : FixedPointColumn.IsMatch(column) ? MaxFixedPoint
                    : int.MaxValue;
                line.Require(value <= most, column, $"must be at most {most}");
            }
        }
    }

    private void CheckAnimations()
    {
        foreach ((AnimationData animation, Line line) in tables.Lines<AnimationData>())
        {
            line.RequirePositive(nameof(animation.FPS), nameof(animation.FrameCount));
            line.RequireText(nameof(animation.ExportName));
            // Only attacks need an action frame. It counts from 1, so the last frame is allowed
            // and 0 is not.
            if (animation.Name == "attack")
            {
                line.RequireBetween(nameof(animation.ActionFrame), 1, animation.FrameCount);
            }
        }

        tables.RequireAnimations(CharacterData.s_builderData.Name, "idle", "walk", "build");
        CharacterData[] villagers =
            [CharacterData.s_villagerData, CharacterData.s_villager2Data, CharacterData.s_banditVillagerData];
        Array.ForEach(villagers, villager => tables.RequireAnimations(villager.Name, "idle", "walk", "celebrate"));
    }

    private void CheckUnits()
    {
        foreach ((IUnitData unit, Line line) in tables.Lines<IUnitData>())
        {
            line.RequirePositive(nameof(unit.Hitpoints));
            line.RequireText(nameof(unit.Animation));
            line.RequireBetween(
                nameof(unit.UnitOfType), LogicConstants.UnitOfTypeNormal, LogicConstants.UnitOfTypeSpecial);
            line.Require(!unit.ReceivesPushBack || unit.AttackRange > 0, nameof(unit.ReceivesPushBack),
                "needs an AttackRange");
            // The set is checked once per unit, on its first row. A name that is not among the
            // known sets is passed over here.
            if (line.Level == 0 && unit.Animation is { } set && tables.AnimationSets.Contains(set))
            {
                tables.RequireAnimations(set, "idle", "walk", "attack");
            }

            foreach (string? name in new[] { unit.Ability, unit.AltAbility })
            {
                // Compares with the first row of the ability only. A unit without a projectile, or
                // a name that finds no ability, cannot repeat a weapon.
                bool repeatsWeapon = unit.Projectile is not null
                    && Assets.Rows<AbilityData>().Find(name)?.First.Projectile == unit.Projectile;
                line.Require(!repeatsWeapon, nameof(unit.Projectile), $"must differ from that of ability '{name}'");
            }
        }

        foreach ((CharacterData troop, Line line) in tables.Lines<CharacterData>())
        {
            line.Require(troop.Projectile is null || troop.DamageBuff is null, nameof(troop.DamageBuff),
                "is for blows; give the projectile a TargetBuff");
            line.Require(troop.Projectile2 is null || troop.Projectile2 != troop.Projectile, nameof(troop.Projectile2),
                "must differ from Projectile");
        }

        foreach ((AbilityData ability, Line line) in tables.Lines<AbilityData>())
        {
            // Levels count from 0, so the two allowed rows are 0 and 1 and a third row fails.
            line.Require(line.Level < MaxAbilityLines, nameof(ability.Name), $"has more than {MaxAbilityLines} rows");
        }
    }

    /// <summary>
    /// Compares all rows of one item, since the food cost must not change between levels and an
    /// ability must unlock at a level that exists.
    /// </summary>
    private void CheckArmyLevels()
    {
        foreach (var levels in tables.Lines<IUpgradableData>().GroupBy(each => each.Line.Data.Id))
        {
            IUpgradableData first = levels.First().Data;
            foreach ((IUpgradableData data, Line line) in levels)
            {
                // What the player cannot choose needs no cost or texts, so the remaining rules are
                // skipped once its upgrade resource is known to be empty.
                if (IsSecondary(data))
                {
                    line.Require(data.UpgradeResource is null, nameof(data.UpgradeResource),
                        "must be empty for what the player cannot choose");
                    continue;
                }

                line.RequirePositive(nameof(data.FoodCost));
                line.RequireText(nameof(data.UpgradeResource), nameof(data.TID), nameof(data.InfoTID));
                line.Require(data.FoodCost == first.FoodCost, nameof(data.FoodCost), "must be the same at every level");
                foreach (string column in new[] { nameof(data.Ability), nameof(data.AltAbility) })
                {
                    // An empty or unknown ability counts as unlocking at 1, which always passes
                    // because a group has at least one row. In an item of five levels, an ability
                    // for level 6 is refused.
                    int unlocksAt = Assets.Rows<AbilityData>().Find(line.Text(column))?.First.ArmyLevel ?? 1;
                    line.Require(unlocksAt <= levels.Count(), column, $"unlocks at level {unlocksAt}, past the last");
                }
            }
        }
    }

    /// <summary>
    /// The info and upgrade pages read a level's projectile and buffs beside those of the first, next and last
    /// levels, so an item that has one at some level has one at every level. The second mode of a building or trap
    /// comes at a level of its own, and its weapon with it.
    /// </summary>
    private void CheckWeaponsOnEveryLevel()
    {
        IEnumerable<Line> levelled = tables.AllLines.Where(line => line.Data is IUpgradableData or IBuildableData);
        // The type is part of the key, so items of different tables that share an id are not
        // mixed.
        foreach (var levels in levelled.GroupBy(line => (line.Data.GetType(), line.Data.Id)))
        {
            bool hasSecondMode = levels.First().Data is IBuildableData;
            // Collects the weapon columns found at any level; each level is then held to the whole
            // list. A Projectile given only at level 3 is therefore reported at every other level.
            // For buildings and traps the Alt columns are left out, as their second mode may start
            // later.
            string[] used = [.. levels
                .SelectMany(line => line.Cells<string>())
                .Select(cell => cell.Column)
                .Where(column => WeaponColumn.IsMatch(column) && !(hasSecondMode && column.StartsWith("Alt")))
                .Distinct()];
            foreach (Line line in levels)
            {
                foreach (string column in used)
                {
                    line.Require(line.Text(column) is not null, column, "must be set at every level when it is at one");
                }
            }
        }
    }

    /// <summary>
    /// Goes through every table and skips rows whose text names no character. Both columns share
    /// SpawnTroopLevel, so a row that names two troops needs a level that both of them have.
    /// </summary>
    private void CheckSummons()
    {
        foreach (Line line in tables.AllLines)
        {
            foreach (string column in new[] { nameof(TrapData.SpawnTroop), nameof(TrapData.AltSpawnTroop) })
            {
                if (Assets.Rows<CharacterData>().Find(line.Text(column)) is { } troop)
                {
                    line.RequireBetween(nameof(TrapData.SpawnTroopLevel), 1, troop.LevelCount);
                }
            }
        }
    }

    private void CheckEffects()
    {
        // These effects are asked for by fixed names, so their absence would not show up in any
        // check of the rows themselves.
        tables.RequireNames<EffectData>(
            EffectData.BuildingBeginConstruction, EffectData.BuildingFinishConstruction, EffectData.GainExperience,
            EffectData.LevelUp, "Generic Die", "End Battle Die");
        foreach ((EffectData effect, Line line) in tables.Lines<EffectData>())
        {
            line.RequireBetween(nameof(effect.MaxCount), 0, byte.MaxValue);
            // As with abilities, levels count from 0: rows 0 to 6 pass and an eighth row fails.
            line.Require(line.Level < MaxEffectParts, nameof(effect.Name), $"has more than {MaxEffectParts} rows");
            // Volume and pitch matter only with a sound, so silent effects may leave them at zero.
            if (effect.Sound is not null)
            {
                line.RequirePositive(nameof(effect.Volume), nameof(effect.Pitch), nameof(effect.LowEndPitch));
            }
        }
    }
}
