namespace KJGame.Server;

/// <summary>Lists what a player at some castle level would own.</summary>
public static class VillageRoster
{
    private const int ObstacleCount = 14;

    /// <param name="castleLevel">Counts from 0.</param>
    /// <param name="maturity">The chance that a piece has the highest level that the castle allows.</param>
    public static List<Piece> For(AssetManager assets, int castleLevel, double maturity, Random random)
    {
        CsvDataRow<BuildingData> castle = assets.Row<BuildingData>(LogicUtils.CastleName);
        ObstacleData[] wild = [.. assets.Rows<ObstacleData>().Select(row => row.First).Where(data => data.RespawnWeight > 0)];
        return
        [
            new Piece(castle.GetLevel(castleLevel), castleLevel),
            .. assets.Rows<BuildingData>().Where(row => row != castle).SelectMany(row => Owned(row, data => data.AltAttackMode)),
            .. assets.Rows<TrapData>().SelectMany(row => Owned(row, data => data.AltExportName is not null)),
            .. random.GetItems(wild, ObstacleCount).Select(data => new Piece(data)),
        ];

        IEnumerable<Piece> Owned<T>(CsvDataRow<T> row, Func<T, bool> hasAltMode) where T : CsvData, IBuildableData
        {
            int highest = HighestLevel(row, castleLevel);
            int count = highest < 0 ? 0 : LogicUtils.CalculateDataMaxCount(assets, castleLevel, row.First.Name);
            int? wallLevel = new Piece(row.First).IsWall ? DrawLevel() : null;
            for (int i = 0; i < count; i++)
            {
                int level = wallLevel ?? DrawLevel();
                yield return new Piece(row.GetLevel(level), level, hasAltMode(row.GetLevel(level)) && random.Next(3) == 0);
            }

            int DrawLevel() => random.NextDouble() < maturity ? highest : Math.Max(0, highest - 1);
        }
    }

    /// <summary>The highest level that a castle level allows, or -1 for none.</summary>
    public static int HighestLevel<T>(CsvDataRow<T> row, int castleLevel) where T : CsvData, IBuildableData =>
        row.Levels.ToArray().TakeWhile(data => data.CastleLevelReq <= castleLevel + 1).Count() - 1;
}
