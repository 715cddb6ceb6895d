/*
 * Draws a number of tries, then for each try draws a tile and, if nothing covers it, a tombstone
 * to place there. All draws come from one generator seeded with the tick, so their order is part
 * of the result. Covers tests a tile against a standing object, and PickTombstone chooses the data
 * row.
 */
namespace KJGame.Logic.Commands;

/// <summary>Scatters tombstones over free tiles. The outcome depends only on the tick and the village.</summary>
public sealed class AddTombStonesCommand : Command
{
    public const int ID = 1038;

    private const int FirstTile = 3;
    private const int EndTile = 47;
    private const int MaxTries = Map.TILES_X * Map.TILES_Y;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    /// <summary>The fewest tiles to try.</summary>
    public int AddMinValue { get; set; }

    /// <summary>One more than the most tiles to try.</summary>
    public int AddMaxValue { get; set; }

    protected override void Transfer(CommandWire wire)
    {
        AddMinValue = wire.Int32(AddMinValue);
        AddMaxValue = wire.Int32(AddMaxValue);
    }

    protected override void Apply(Level level)
    {
        if (AddMinValue < 0 || AddMinValue > AddMaxValue || AddMaxValue > MaxTries)
        {
            throw new InvalidOperationException($"{this}: Invalid range '{AddMinValue}' to '{AddMaxValue}'.");
        }

        Village village = level.Village;
        var random = new FixRandom { Seed = Tick };
        // The upper bound is exclusive: 2 and 5 give 2, 3 or 4 tries.
        int tries = random.Next(AddMinValue, AddMaxValue);
        // A covered tile uses up its try, so fewer stones than tries may appear.
        for (int i = 0; i < tries && village.VillageObjects.HasRoom(VillageObjectKind.Obstacle); i++)
        {
            // Both coordinates fall between 3 and 46.
            var tile = new Vec2Int(random.Next(FirstTile, EndTile), random.Next(FirstTile, EndTile));
            // A covered tile skips PickTombstone and its draw. Swapping the two conditions would
            // shift all later draws.
            if (!village.VillageObjects.Any(standing => Covers(standing, tile))
                && PickTombstone(level.Assets, random) is { } data)
            {
                Obstacle.GetInstance(village, data, tile).SetPlaced(true);
            }
        }
    }

    private static bool Covers(VillageObject standing, Vec2Int tile)
    {
        if (standing is not IPlaceable placeable)
        {
            Console.WriteLine(
                $"AddTombStoneCommand. Skiping collision test for village object kind '{standing.KindId}' found.");
            return false;
        }

        FixRect area = placeable.TileRect;
        // The far edges are exclusive: an area from 10 to 13 covers tiles 10, 11 and 12.
        return tile.x >= area.xMin && tile.x < area.xMax && tile.y >= area.yMin && tile.y < area.yMax;
    }

    /// <summary>The first tombstone row at or after a random one, wrapping round.</summary>
    private static ObstacleData? PickTombstone(AssetManager assets, FixRandom random)
    {
        CsvDataRowCollection<ObstacleData> rows = assets.Rows<ObstacleData>();
        int start = random.Next(0, rows.Count);
        // With 5 rows and a start of 3, the order is 3, 4, 0, 1, 2. The result is null if no row
        // is a tombstone, and the caller then places nothing.
        return Enumerable.Range(start, rows.Count)
            .Select(index => rows[index % rows.Count][0])
            .FirstOrDefault(data => data is { IsTombstone: true });
    }
}
