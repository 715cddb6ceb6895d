/*
 * Checks the table rows behind village objects, both one by one and against each other. Run starts
 * with the rules that span tables: required rows, purchase levels, object counts and obstacle
 * weights. It then goes through the lines of buildings, traps and decorations for rules within a
 * single line. Castle levels tie much of this together, since they set how many of each object a
 * village may hold and from which level a shop item is allowed.
 */
using KJGame.Core;
using KJGame.Data;
using KJGame.Logic.Model;

namespace KJGame.Content.Tables;

/// <summary>The rules for what stands in a village: buildings, traps, decorations and obstacles.</summary>
internal sealed class VillageRules(LoadedTables tables)
{
    private const string Castle = "Castle";
    private const string Wall = "Wall";
    private const int MaxFootprint = 5;
    private const int MaxChainTargets = 8;
    private const int MaxAttackAnimType = 2;

    /// <summary>A capacity is multiplied by 100 for its bar.</summary>
    private const int MaxCapacity = int.MaxValue / 100 - 1;

    /// <summary>A respawn draws a number from 0 to this; what the weights do not cover spawns nothing.</summary>
    private const int RespawnDraw = 100;

    private AssetManager Assets => tables.Assets;

    public void Run()
    {
        CheckRoles();
        CheckPurchases();
        CheckObjectCounts();
        CheckObstacles();
        foreach ((BuildingData building, Line line) in tables.Lines<BuildingData>())
        {
            CheckBuilding(building, line);
            // Both modes go through the same checks, and CheckWeapon returns early for a mode that
            // the building lacks.
            CheckWeapon(building, line, isAlt: false);
            CheckWeapon(building, line, isAlt: true);
        }

        foreach ((TrapData trap, Line line) in tables.Lines<TrapData>())
        {
            CheckTrap(trap, line);
        }

        foreach ((DecorationData decoration, Line line) in tables.Lines<DecorationData>())
        {
            line.RequireEqual(nameof(decoration.Height), nameof(decoration.Width));
        }
    }

    private static void CheckBuilding(BuildingData building, Line line)
    {
        line.RequirePositive(nameof(building.Hitpoints), nameof(building.RegenTime));
        line.RequireText(
            nameof(building.BuildingClass), nameof(building.ExportName), nameof(building.ExportNameDamaged),
            nameof(building.ExportNameConstruction));
        line.RequireBetween(nameof(building.Width), 1, MaxFootprint);
        line.RequireEqual(nameof(building.Height), nameof(building.Width));
        // The upper bound follows the footprint: a building of width 3 may have a BuildingW from 1
        // to 6.
        line.RequireBetween(nameof(building.BuildingW), 1, 2 * building.Width);
        line.RequireEqual(nameof(building.BuildingH), nameof(building.BuildingW));
        // The limit is 21,474,835, and 100 times that is 2,147,483,500, which still fits an int.
        line.RequireBetween(nameof(building.MaxStoredGold), 0, MaxCapacity);
        line.RequireBetween(nameof(building.MaxStoredStones), 0, MaxCapacity);
        // Food has a tighter limit than gold and stones: 32,767, the largest value of a short.
        line.RequireBetween(nameof(building.MaxStoredFood), 0, short.MaxValue);
        line.Require(building.BuildingClass != Wall || building.BuildTime == TimeSpan.Zero, nameof(building.BuildTimeS),
            "walls must build at once");
        line.Require(!building.IsHeroBarrack || building.UsesUnitsOfType == 0, nameof(building.UsesUnitsOfType),
            "must be 0 for the hero barrack");
    }

    /// <summary>
    /// Checks one attack mode of a building line. The alternative mode has the same columns with
    /// the prefix Alt, so cells are looked up by column name instead of through properties.
    /// </summary>
    private static void CheckWeapon(BuildingData building, Line line, bool isAlt)
    {
        string Column(string name) => isAlt ? "Alt" + name : name;
        // First throws if the table has no such column, so each name used here needs its Alt twin
        // wherever the alternative mode is checked.
        int Value(string name) => line.Cells<int>().First(cell => cell.Column == Column(name)).Value;

        // A normal weapon exists when AttackRange is not 0, an alternative one when AltAttackMode
        // is set.
        if (isAlt ? !building.AltAttackMode : building.AttackRange == 0)
        {
            return;
        }

        int period = Value(nameof(building.AttackSpeed));
        line.RequirePositive(Column(nameof(building.AttackSpeed)), Column(nameof(building.Damage)));
        line.RequireText(Column(nameof(building.ExportName)));
        line.RequireBetween(Column(nameof(building.AttackAnimType)), 0, MaxAttackAnimType);
        line.RequireBetween(Column(nameof(building.ChainAttackMaxTargets)), 0, MaxChainTargets);
        // Chain delay and damage delay together must stay below the attack period: with a period
        // of 1000 and a DamageDelay of 200, the largest chain delay is 799.
        line.RequireBetween(Column(nameof(building.ChainAttackDelay)), 0, period - building.DamageDelay - 1);
        if (Value(nameof(building.AmmoCount)) is > 0 and var shots)
        {
            // Each charge of a reload takes the whole number of ticks that its share of the cooldown fills.
            int charges = Math.Max(1, Value(nameof(building.AmmoCharges)));
            // AmmoCharges may be 0, which counts as one charge, but may not exceed the shots in a
            // full load.
            line.RequireBetween(Column(nameof(building.AmmoCharges)), 0, shots);
            line.Require(TimeUtils.ToTickMS(Value(nameof(building.AmmoCooldown))) >= charges,
                Column(nameof(building.AmmoCooldown)), $"must last at least a tick for each of the {charges} charges");
        }

        // A defender in either mode makes the columns required in the mode being checked, so a
        // building that has both weapons must fill in both sets.
        if (building.DefenderCharacter is not null || building.AltDefenderCharacter is not null)
        {
            line.RequireText(Column(nameof(building.DefenderCharacter)), Column(nameof(building.Projectile)));
            line.RequirePositive(Column(nameof(building.DefenderCount)));
        }
    }

    private static void CheckTrap(TrapData trap, Line line)
    {
        line.RequireEqual(nameof(trap.Height), nameof(trap.Width));
        line.RequirePositive(nameof(trap.ActionFrame));
        line.RequireText(nameof(trap.IsoLayer));
        if (trap.HasAltMode)
        {
            line.RequirePositive(nameof(trap.AltActionFrame));
        }

        // Either projectile is enough to bring in the rule. A TriggerRadius of 0 needs a
        // DamageRadius of at least 1, and a TriggerRadius of 3 needs at least 3.
        if ((trap.Projectile ?? trap.AltProjectile) is not null)
        {
            // A sprung trap looks for its target within the damage radius.
            line.Require(trap.DamageRadius >= Math.Max(trap.TriggerRadius, 1), nameof(trap.DamageRadius),
                "must be above 0 and at least the TriggerRadius of a trap with a projectile");
        }
    }

    /// <summary>
    /// Requires the rows that the rest of the game data depends on by name or by role. A role is
    /// met by flags rather than by a name, so a row may be renamed as long as it keeps its flags
    /// and equip slots.
    /// </summary>
    private void CheckRoles()
    {
        tables.RequireNames<BuildingData>(Castle, Wall);
        tables.RequireNames<BuildingClassData>(Castle, Wall);
        tables.RequireRow<BuildingData>(data => data.IsBarrack && data.EquipSlots > 0, "for the barrack");
        tables.RequireRow<BuildingData>(data => data.IsBeastiary && data.EquipSlots > 0, "for the beastiary");
        tables.RequireRow<BuildingData>(data => data.IsHeroBarrack && data.EquipSlots > 0, "for the hero barrack");
        tables.RequireRow<BuildingData>(data => data.ForgesSpells && data.EquipSlots > 0, "for the spell forge");
        // One upgrading building cannot serve both unit types, because a line holds a single
        // UsesUnitsOfType.
        foreach (int type in new[] { LogicConstants.UnitOfTypeNormal, LogicConstants.UnitOfTypeSpecial })
        {
            tables.RequireRow<BuildingData>(
                data => data.UpgradesUnits && data.UsesUnitsOfType == type, $"that upgrades units of type {type}");
        }
    }

    private void CheckPurchases()
    {
        int castleLevels = Assets.Rows<CastleLevelData>().Count;
        // The lines of one id are the levels of one object. The first of them supplies the
        // resource that the others must share and the castle level that the shop rule looks at.
        foreach (var levels in tables.Lines<IBuildableData>().GroupBy(each => each.Line.Data.Id))
        {
            (IBuildableData first, Line firstLine) = levels.First();
            foreach ((IBuildableData data, Line line) in levels)
            {
                line.RequireBetween(nameof(data.CastleLevelReq), 1, castleLevels);
                line.Require(data.BuildResource is not null && data.BuildResource == first.BuildResource,
                    nameof(data.BuildResource), "must be set, and the same at every level");
            }

            if (firstLine.Data.Name == Castle)
            {
                // The castle needs exactly one level for each row of the castle level table.
                firstLine.Require(levels.Count() == castleLevels, "Name", $"must have {castleLevels} levels");
            }
            else if (IsInShop(first))
            {
                // Counts the leading castle levels that allow none of this object. Counts of 0, 0,
                // 1 give level 3. If no level allows it, the result is one more than the number of
                // castle levels, which the message below tells apart.
                int allowedFrom = 1 + tables.Items<CastleLevelData>()
                    .TakeWhile(castle => CountAt(castle.Data, firstLine.Data.Name) == 0).Count();
                // The purchase requirement and the castle's counts state the same fact in two
                // tables, so a change to one needs the other changed too.
                firstLine.Require(allowedFrom == first.CastleLevelReq, nameof(first.CastleLevelReq),
                    allowedFrom > castleLevels
                        ? "no castle level allows it"
                        : $"the castle levels allow it from level {allowedFrom}");
            }
        }
    }

    private void CheckObjectCounts()
    {
        void Limit<T>(int kind, string what)
            where T : CsvData
        {
            // A village has a fixed number of slots for each kind, and the sum of what any castle
            // level allows must fit into them.
            int room = LogicConstants.DefenderVillageObjectKindLength[kind];
            foreach ((CastleLevelData castle, Line line) in tables.Items<CastleLevelData>())
            {
                // The castle counts as one without a look at the castle level table. Other objects
                // that a level does not list add 0.
                int count = Assets.Rows<T>().Sum(row => row.Name == Castle ? 1 : CountAt(castle, row.Name));
                line.Require(count <= room, "Name", $"allows {count} {what}, but a village has room for {room}");
            }
        }

        Limit<BuildingData>(VillageObjectKind.Building, "buildings");
        Limit<TrapData>(VillageObjectKind.Trap, "traps");

        // Decorations are limited by their own MaxCount instead of by castle level, so the sum
        // runs over the whole table. With room for 10 and counts of 6 and 5, the second row fails
        // at 11.
        int decorations = 0;
        int most = LogicConstants.DefenderVillageObjectKindLength[VillageObjectKind.Decoration];
        foreach ((DecorationData decoration, Line line) in tables.Items<DecorationData>())
        {
            decorations += decoration.MaxCount;
            line.Require(decorations <= most, nameof(decoration.MaxCount), $"a village has room for {most} in all");
        }
    }

    private void CheckObstacles()
    {
        int weights = tables.Items<ObstacleData>().Sum(each => each.Data.RespawnWeight);
        // The condition ignores the row it is given and tests the total. The draw can give 101
        // different numbers, 0 to 100, so the weights must add up to at least 101 to cover them
        // all.
        tables.RequireRow<ObstacleData>(
            _ => weights > RespawnDraw, $"that takes the RespawnWeight sum past {RespawnDraw}");
        foreach ((ObstacleData obstacle, Line line) in tables.Lines<ObstacleData>())
        {
            bool isChest =
                obstacle.IsGemsChest || obstacle.IsFoodChest || obstacle.IsGoldChest || obstacle.IsStonesChest;
            line.RequireBetween(nameof(obstacle.Width), 1, MaxFootprint);
            line.RequireEqual(nameof(obstacle.ObstacleH), nameof(obstacle.ObstacleW));
            line.Require(obstacle.RespawnHours == 0 || obstacle.RespawnWeight > 0 || isChest,
                nameof(obstacle.RespawnHours), "is for chests");
        }
    }

    /// <summary>
    /// A building is sold if its class can be bought, and a class that is not found counts as not
    /// sold. A trap carries its own flag, and other kinds are not in the shop.
    /// </summary>
    private bool IsInShop(IBuildableData data) => data switch
    {
        BuildingData building => Assets.Rows<BuildingClassData>().Find(building.BuildingClass)?.First.CanBuy == true,
        _ => data is TrapData { CanBuyInShop: true },
    };

    /// <summary>
    /// A name without a count reads as 0, which lets callers treat "not listed" and "none allowed"
    /// alike.
    /// </summary>
    private static int CountAt(CastleLevelData castle, string name) =>
        castle.TryGetCount(name, out int count) ? count : 0;
}
