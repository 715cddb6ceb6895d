/*
 * Turns a roster of pieces into the village's JSON by greedy placement: a piece takes the free
 * spot of lowest cost and is not moved again, so the order of the steps shapes the result. Walls
 * go first, because they settle which tiles count as sheltered; buildings, then traps and
 * decorations, then obstacles follow. The steps share a grid of taken tiles and a list of placed
 * pieces, from which the JSON is written at the end.
 */
using System.Drawing;
using System.Text.Json.Nodes;

namespace KJGame.Server;

/// <summary>Lays a village out as a player would: castle in the middle, defences and stores walled in, the rest around.</summary>
/// <remarks>A designer lays out one village.</remarks>
public sealed class VillageDesigner(Random random)
{
    /// <summary>
    /// Must be at least 1: counting neighbours reads one tile beyond a piece on each side, with no
    /// bounds check.
    /// </summary>
    private const int Margin = LogicConstants.BuildablePaddingTilesInMap;

    // How a place is judged, in tiles of distance from the centre.
    private const double ShelterWorth = 12;
    private const double SnugWorth = 0.45;
    private const double CrowdingCost = 0.5;

    private readonly bool[,] _taken = new bool[Map.TILES_X, Map.TILES_Y];
    private readonly bool[,] _sheltered = new bool[Map.TILES_X, Map.TILES_Y];
    private readonly List<(Piece Piece, Point Tile)> _placed = [];

    /// <summary>When every producer is full, in unix seconds; 0 has them full already.</summary>
    public int ProducersFullAt { get; init; }

    /// <summary>Returns the village document. Walls that close no compartment, and what finds no room, are left out.</summary>
    public string Lay(IReadOnlyList<Piece> roster)
    {
        Piece[] walls = [.. roster.Where(piece => piece.IsWall)];
        // False sorts before true, so the castle comes first, then what wants shelter, then the
        // rest, shuffled within each group. Earlier pieces get the better spots.
        Piece[] buildings = [.. roster.Where(piece => piece is { Data: BuildingData, IsWall: false })
            .OrderBy(piece => (!piece.IsCastle, !piece.WantsShelter, random.Next()))];

        // Relies on the castle being first, as the plan's middle compartment is sized to it. A
        // roster without buildings throws here.
        BuildWalls(walls, buildings[0].Size);
        foreach (Piece building in buildings)
        {
            Place(building, tile => BuildingCost(building, tile));
        }

        foreach (Piece piece in roster.Where(piece => piece.Data is TrapData or DecorationData))
        {
            // Each taken neighbour takes half a tile off the cost, drawing these towards
            // buildings, while the random part scatters them.
            Place(piece, tile => Distance(piece, tile) + (random.NextDouble() * 10) - Neighbours(tile, piece.Size) / 2.0);
        }

        foreach (Piece obstacle in roster.Where(piece => piece.Data is ObstacleData))
        {
            // Here distance lowers the cost and neighbours raise it, so obstacles drift outwards
            // to open ground: touching 2 taken tiles weighs as much as 10 tiles of distance.
            Place(obstacle, tile => (random.NextDouble() * 60) + (Neighbours(tile, obstacle.Size) * 5) - Distance(obstacle, tile));
        }

        return new JsonObject
        {
            ["buildings"] = Records<BuildingData>(VillageObjectKind.Building),
            ["obstacles"] = Records<ObstacleData>(VillageObjectKind.Obstacle),
            ["traps"] = Records<TrapData>(VillageObjectKind.Trap),
            ["decos"] = Records<DecorationData>(VillageObjectKind.Decoration),
        }.ToJsonString();
    }

    private static double Distance(Piece piece, Point tile) =>
        double.Hypot(tile.X + (piece.Size / 2.0) - WallPlan.Centre, tile.Y + (piece.Size / 2.0) - WallPlan.Centre);

    private void BuildWalls(Piece[] walls, int castleSize)
    {
        var plan = new WallPlan(walls.Length, castleSize, random);
        // Zip ends with the shorter list, and the plan uses no more tiles than there are walls, so
        // surplus walls are dropped.
        foreach ((Piece wall, Point tile) in walls.Zip(plan.Walls))
        {
            Occupy(wall, tile);
        }

        foreach (Point tile in Tiles(1))
        {
            _sheltered[tile.X, tile.Y] = plan.Shelters(tile);
        }
    }

    /// <summary>Behind the walls buildings pack tightly; outside they keep a path between them.</summary>
    private double BuildingCost(Piece building, Point tile)
    {
        int neighbours = Neighbours(tile, building.Size);
        // Looking up the corner tile is enough, since a piece on free tiles cannot straddle a
        // wall. At distance 8 with 4 neighbours the cost is 8 - 12 - 1.8 = -5.8 inside, but 8 + 4
        // plus up to 2 outside.
        return Distance(building, tile) + (_sheltered[tile.X, tile.Y]
            ? -ShelterWorth - (neighbours * SnugWorth)
            : (neighbours * CrowdingCost * 2) + (building.IsCastle ? 0 : random.NextDouble() * 2));
    }

    private void Place(Piece piece, Func<Point, double> cost)
    {
        List<Point> free = [.. Tiles(piece.Size).Where(tile => CountTaken(tile.X, tile.Y, piece.Size) == 0)];
        if (free.Count > 0)
        {
            Occupy(piece, free.MinBy(cost));
        }
    }

    private static IEnumerable<Point> Tiles(int size)
    {
        for (int x = Margin; x + size <= Map.TILES_X - Margin; x++)
        {
            for (int y = Margin; y + size <= Map.TILES_Y - Margin; y++)
            {
                yield return new Point(x, y);
            }
        }
    }

    /// <summary>
    /// The block includes the piece's own tiles, but those are free while costs are compared, so
    /// only the ring around it counts.
    /// </summary>
    private int Neighbours(Point tile, int size) => CountTaken(tile.X - 1, tile.Y - 1, size + 2);

    private int CountTaken(int left, int bottom, int size)
    {
        int count = 0;
        for (int x = left; x < left + size; x++)
        {
            for (int y = bottom; y < bottom + size; y++)
            {
                count += _taken[x, y] ? 1 : 0;
            }
        }

        return count;
    }

    private void Occupy(Piece piece, Point tile)
    {
        _placed.Add((piece, tile));
        for (int i = 0; i < piece.Size * piece.Size; i++)
        {
            _taken[tile.X + (i % piece.Size), tile.Y + (i / piece.Size)] = true;
        }
    }

    /// <summary>
    /// Ids are numbered after the sort, so they follow the order of the array, in which walls come
    /// last.
    /// </summary>
    private JsonArray Records<T>(int kind) =>
    [
        .. _placed.Where(placed => placed.Piece.Data is T)
            .OrderBy(placed => placed.Piece.IsWall)
            .Select((placed, column) => Record(placed.Piece, placed.Tile, VillageObjectCollection.GetJsonId(kind, column))),
    ];

    // A building's own keys must come before those of its components.
    private JsonObject Record(Piece piece, Point tile, int id)
    {
        var record = new JsonObject { ["data"] = piece.Data.Id, ["id"] = id };
        AddIf(piece.Data is IBuildableData, "lvl", piece.Level);
        AddIf(piece.AltMode, "attack_mode", 1);
        AddIf(piece.Data is DecorationData, "stash", 0);
        record["x"] = tile.X;
        record["y"] = tile.Y;
        AddIf(piece.Data is BuildingData { ProducesResource: not null }, "res_time", ProducersFullAt);
        return record;

        void AddIf(bool condition, string key, int value)
        {
            if (condition)
            {
                record[key] = value;
            }
        }
    }
}
