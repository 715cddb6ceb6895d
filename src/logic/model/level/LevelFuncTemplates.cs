namespace KJGame.Logic.Model;

/// <summary>For the developer tools: fills a level with everything that a castle level allows.</summary>
public static class LevelFuncTemplates
{
    /// <summary>Adds every building and trap at its highest level, in rows, and finishes all research.</summary>
    /// <param name="castleLevel">Counted from 0, whereas the tables' requirements count from 1.</param>
    public static void UpgradeMaxed(Level level, int castleLevel)
    {
        Village village = level.Village;
        var rows = new RowLayout();
        foreach ((BuildingData data, int upgradeLevel) in Missing<BuildingData>(village, castleLevel))
        {
            Vec2Int tile = rows.Next(data.Width, data.Height);
            Place(Building.GetInstance(village, data, upgradeLevel, tile.x, tile.y));
        }

        foreach ((TrapData data, int upgradeLevel) in Missing<TrapData>(village, castleLevel))
        {
            Place(Trap.GetInstance(village, data, upgradeLevel, rows.Next(data.Width, data.Height)));
        }

        Research<CharacterData>(level, data => data.IsSecondaryTroop ? null : data.LaboratoryLevel);
        Research<SpellData>(level, data => data.IsSecondarySpell ? null : data.LaboratoryLevel);
        Research<HeroData>(level, data => data.SpecialLaboratoryLevel);
        village.WasLoaded();
    }

    private static void Place<T>(Buildable<T> buildable) where T : CsvData
    {
        buildable.UpdateIsValidTile();
        buildable.SetPlaced(true);
        if (!buildable.IsAlive)
        {
            buildable.SetAlive();
        }

        (buildable as Building)?.UpdateAvatarBuildingUpgradeSlots();
    }

    /// <summary>One entry for each copy that the village lacks, with the best level that it may have.</summary>
    private static IEnumerable<(T Data, int Level)> Missing<T>(Village village, int castleLevel)
        where T : CsvData, IBuildableData
    {
        foreach (CsvDataRow<T> row in village.Assets.Rows<T>())
        {
            bool isCastle = row.Name == LogicUtils.CastleName;
            int best = isCastle
                ? castleLevel
                : Array.FindLastIndex(row.Levels.ToArray(), data => data.CastleLevelReq <= castleLevel + 1);
            int allowed = isCastle ? 1 : LogicUtils.GetBuildCapacity(village.Assets, row.Name, castleLevel);
            int present = village.CountNumberOfBuildings(row.Name) + village.CountNumberOfTraps(row.Name);
            for (int copy = present; best >= 0 && copy < allowed; copy++)
            {
                yield return (row.GetLevel(best), best);
            }
        }
    }

    /// <param name="laboratoryNeeded">
    /// The laboratory level, from 1, that a unit level needs; null if not researched.
    /// </param>
    private static void Research<T>(Level level, Func<T, int?> laboratoryNeeded) where T : CsvData, IUpgradableData
    {
        foreach (CsvDataRow<T> row in level.Assets.Rows<T>())
        {
            if (laboratoryNeeded(row.First) is null
                || level.Village.FindBuildingUpgradeUnitsOfType(row.First.UnitOfType) is not { } laboratory)
            {
                continue;
            }

            UnitUpgradeComponent research = laboratory.RequireComponent<UnitUpgradeComponent>();
            int next = level.Avatar.GetUnitUpgradeLevel(row.Id) + 1;
            while (row[next++] is { } data && laboratoryNeeded(data) <= laboratory.UpgradeLevel + 1)
            {
                research.BeginUpgrade(level.LastTickValue, row.Id);
                research.FinishUpgrade(level.LastTickValue);
            }
        }
    }

    /// <summary>Hands out footprints from left to right, row after row, inside the buildable part of the map.</summary>
    private sealed class RowLayout
    {
        private const int First = LogicConstants.BuildablePaddingTilesInMap;
        private const int End = Map.TILES_X - First;

        private int _x = First;
        private int _y = First;
        private int _tallest;

        public Vec2Int Next(int width, int height)
        {
            if (_x + width > End)
            {
                _x = First;
                _y += _tallest;
                _tallest = 0;
            }

            var tile = new Vec2Int(_x, _y);
            _x += width;
            _tallest = Math.Max(_tallest, height);
            return tile;
        }
    }
}
