using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Logic.Objects;

/// <summary>
/// The tile grid of a battle field: what each tile costs to cross, how high it is and who stands on it.
/// </summary>
public sealed class Map
{
    public const int POINTS_PER_TILE = 100;
    public const int HalfTile = POINTS_PER_TILE / 2;
    public const int TILES_X = 50;
    public const int TILES_Y = 50;
    public const int SIZE_X = TILES_X * POINTS_PER_TILE;
    public const int SIZE_Y = TILES_Y * POINTS_PER_TILE;

    public const ushort NotWalkableCost = 0;
    public const ushort GroundCost = 100;
    public const ushort WallJumpCost = 200;
    public const ushort WallCost = 2000;
    public const ushort WallHeight = 140;

    public const int WallPlayableValue = WallCost - GroundCost;
    public const int WallCostReductionPercentageOnPathCostResult = 80;
    public const int WallCostReductionPerWall = WallCost * WallCostReductionPercentageOnPathCostResult / 100;
    public const int WallDevaluateIfTargetedPercentage = 50;
    public const int WallCostDecreaseIfTargeted = WallPlayableValue * WallDevaluateIfTargetedPercentage / 100;
    public const int WallCostDecreaseIfDamaged = WallPlayableValue - WallCostDecreaseIfTargeted;

    /// <summary>Stands for "no tile".</summary>
    public static readonly Vec2Int NoTile = new(-1, -1);

    public Map()
    {
        Clear();
    }

    /// <summary>The cells, indexed [column, row].</summary>
    public TNode<VillageObject>[,] Grid { get; } = new TNode<VillageObject>[TILES_X, TILES_Y];

    /// <summary>
    /// Rises whenever a cell comes out with another cost, height or occupant, and whenever an object opens or closes
    /// its box to units: while it holds, a path search across the grid finds what it found before.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Tells, with each rise of the version, the tiles that may have changed.</summary>
    public event Action<TileBox>? Changed;

    /// <summary>
    /// Tells, after <see cref="Changed"/>, the tiles of a change that may have given a cell another occupant. The
    /// changes it leaves out touched costs, heights or boxes opened to units alone.
    /// </summary>
    public event Action<TileBox>? OccupantsChanged;

    public static Vec2Int PosToTile(FixVec2 pos) => PosToTile(pos.X, pos.Y);

    /// <summary>Truncates toward zero, so the first tile outside the lower edges still counts as tile 0.</summary>
    public static Vec2Int PosToTile(Fix x, Fix y) => new((int)(x / POINTS_PER_TILE), (int)(y / POINTS_PER_TILE));

    public static Vec2Int PosToTile(int x, int y) => new(x / POINTS_PER_TILE, y / POINTS_PER_TILE);

    public static FixVec2 TileToPos(Vec2Int tile) => TileToPos(tile.x, tile.y);

    /// <summary>The centre of a tile.</summary>
    public static FixVec2 TileToPos(int tileX, int tileY) => new(TileInPoints(tileX), TileInPoints(tileY));

    public static FixVec2 TilesToPos(Vec2Int tile, Vec2Int size) => TilesToPos(tile.x, tile.y, size.x, size.y);

    /// <summary>The centre of an area given by its lowest tile and its size.</summary>
    public static FixVec2 TilesToPos(int tilex, int tiley, int numHorTiles, int numVerTiles) =>
        new(tilex * POINTS_PER_TILE + numHorTiles * HalfTile, tiley * POINTS_PER_TILE + numVerTiles * HalfTile);

    public static int TileInPoints(int tile) => tile * POINTS_PER_TILE + HalfTile;

    public static bool InsideMap(int x, int y) => (uint)x < TILES_X && (uint)y < TILES_Y;

    public static bool InsideMap(Vec2Int tile) => InsideMap(tile.x, tile.y);

    public static bool InsideMap(int x, int y, int paddingTiles) => InsideMap(x, y, 1, 1, paddingTiles);

    public static bool InsideMap(Vec2Int tile, int paddingTiles) => InsideMap(tile.x, tile.y, paddingTiles);

    public static bool InsideMap(int x, int y, int w, int h) => InsideMap(x, y, w, h, 0);

    public static bool InsideMap(Vec2Int tile, Vec2Int size) => InsideMap(tile, size, 0);

    public static bool InsideMap(int x, int y, int w, int h, int paddingTiles) =>
        x >= paddingTiles && y >= paddingTiles && x <= TILES_X - paddingTiles - w && y <= TILES_Y - paddingTiles - h;

    public static bool InsideMap(Vec2Int tile, Vec2Int size, int paddingTiles) =>
        InsideMap(tile.x, tile.y, size.x, size.y, paddingTiles);

    public static FixVec2 ClampPosInsideMap(FixVec2 position) => ClampCircleInsideMap(position, 0);

    public static FixVec2 ClampCircleInsideMap(FixVec2 position, int radius) => new(
        FixMath.Clamp(position.X, radius, SIZE_X - 1 - radius),
        FixMath.Clamp(position.Y, radius, SIZE_Y - 1 - radius));

    public static Vec2Int ClampTileInsideMap(Vec2Int tile) => new(ClampInsideMapX(tile.x), ClampInsideMapY(tile.y));

    public static void ClampInsideMap(ref int tileX, ref int tileY)
    {
        tileX = ClampInsideMapX(tileX);
        tileY = ClampInsideMapY(tileY);
    }

    public static int ClampInsideMapX(int tileX) => Math.Clamp(tileX, 0, TILES_X - 1);

    public static int ClampInsideMapY(int tileY) => Math.Clamp(tileY, 0, TILES_Y - 1);

    public bool Clear()
    {
        OnChanged(TileBox.Everything, occupantsChanged: true);
        for (int x = 0; x < TILES_X; x++)
        {
            for (int y = 0; y < TILES_Y; y++)
            {
                Grid[x, y] = new TNode<VillageObject> { Cost = GroundCost };
            }
        }

        return true;
    }

    /// <summary>The map's turn in the world tick. The grid changes only when objects are placed.</summary>
    public void Tick(int ctick)
    {
    }

    /// <summary>
    /// Writes a footprint of walkable ground with a centred core of <paramref name="collisionCost"/>.
    /// The collision size counts half tiles.
    /// </summary>
    public void Place(
        int tileX, int tileY, int width, int height, int collW, int collH, ushort z, ushort collisionCost,
        VillageObject? villageObject)
    {
        // The core can only be centred when its width has the parity of the footprint's.
        int shrink = (collW / 2 + width) & 1;
        int coreWidth = collW / 2 - shrink;
        int coreHeight = collH / 2 - shrink;
        int coreX = tileX + width / 2 - coreWidth / 2;
        int coreY = tileY + height / 2 - coreHeight / 2;
        (bool changes, bool occupantsChange) = Changes();
        if (changes)
        {
            var footprint = new TileBox(tileX, tileY, tileX + width - 1, tileY + height - 1);
            OnChanged(
                coreWidth > 0 && coreHeight > 0
                    ? footprint.Including(new TileBox(coreX, coreY, coreX + coreWidth - 1, coreY + coreHeight - 1))
                    : footprint,
                occupantsChange);
        }

        for (int x = tileX; x < tileX + width; x++)
        {
            for (int y = tileY; y < tileY + height; y++)
            {
                if (CanWrite(x, y))
                {
                    Grid[x, y] = new TNode<VillageObject> { Cost = GroundCost, Z = z, ExtraInfo = villageObject };
                }
            }
        }

        for (int x = coreX; x < coreX + coreWidth; x++)
        {
            for (int y = coreY; y < coreY + coreHeight; y++)
            {
                if (CanWrite(x, y))
                {
                    Grid[x, y].Cost = collisionCost;
                }
            }
        }

        bool CanWrite(int x, int y)
        {
            if (InsideMap(x, y))
            {
                return true;
            }

            Console.WriteLine($"VillageObject tile is outside grid bounds, at: ({tileX},{tileY})");
            return false;
        }

        bool InFootprint(int x, int y) => x >= tileX && x < tileX + width && y >= tileY && y < tileY + height;

        bool InCore(int x, int y) => x >= coreX && x < coreX + coreWidth && y >= coreY && y < coreY + coreHeight;

        // Whether the writes below leave any cell other than it was, and whether any with another occupant.
        (bool Any, bool Occupants) Changes()
        {
            bool any = false;
            for (int x = tileX; x < tileX + width; x++)
            {
                for (int y = tileY; y < tileY + height; y++)
                {
                    if (!InsideMap(x, y))
                    {
                        continue;
                    }

                    TNode<VillageObject> cell = Grid[x, y];
                    if (!ReferenceEquals(cell.ExtraInfo, villageObject))
                    {
                        return (true, true);
                    }

                    ushort cost = InCore(x, y) ? collisionCost : GroundCost;
                    any |= cell.Cost != cost || cell.Z != z;
                }
            }

            for (int x = coreX; x < coreX + coreWidth && !any; x++)
            {
                for (int y = coreY; y < coreY + coreHeight; y++)
                {
                    any |= InsideMap(x, y) && !InFootprint(x, y) && Grid[x, y].Cost != collisionCost;
                }
            }

            return (any, false);
        }
    }

    /// <summary>
    /// Tells the searches that an object has opened or closed its box to units. A search reads that only on the tiles
    /// the object occupies.
    /// </summary>
    internal void PassabilityChanged(VillageObject occupant) => OnChanged(TilesOf(occupant), occupantsChanged: false);

    private TileBox TilesOf(VillageObject occupant)
    {
        // The cells in memory order, [x, y] at x * rows + y, read without the two-dimensional bounds checks.
        ReadOnlySpan<TNode<VillageObject>> cells =
            MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, TNode<VillageObject>>(
                ref MemoryMarshal.GetArrayDataReference(Grid)), Grid.Length);
        TileBox tiles = TileBox.None;
        for (int cell = 0; cell < cells.Length; cell++)
        {
            if (ReferenceEquals(cells[cell].ExtraInfo, occupant))
            {
                (int x, int y) = Math.DivRem(cell, TILES_Y);
                tiles = tiles.Including(x, y);
            }
        }

        return tiles;
    }

    private void OnChanged(TileBox tiles, bool occupantsChanged)
    {
        Version++;
        Changed?.Invoke(tiles);
        if (occupantsChanged)
        {
            OccupantsChanged?.Invoke(tiles);
        }
    }

    /// <summary>The occupant of a tile; nobody stands outside the grid.</summary>
    public VillageObject? GetVillageObjectAt(int tileX, int tileY) =>
        InsideMap(tileX, tileY) ? Grid[tileX, tileY].ExtraInfo : null;

    public VillageObject? GetVillageObjectAt(Vec2Int tile) => GetVillageObjectAt(tile.x, tile.y);

    /// <summary>The height of a tile; the world outside the grid is flat.</summary>
    public int GetTileZ(int tileX, int tileY) => InsideMap(tileX, tileY) ? Grid[tileX, tileY].Z : 0;

    public int GetTileZ(Vec2Int tile) => GetTileZ(tile.x, tile.y);

    /// <summary>The first unoccupied tile after a random one, or (0, 0) on a full grid.</summary>
    public Vec2Int GetRandomFreeTile(FixRandom cosmeticRandom)
    {
        int startX = cosmeticRandom.Next(0, TILES_X);
        int startY = cosmeticRandom.Next(0, TILES_Y);
        for (int i = 0; i < TILES_X; i++)
        {
            for (int j = 0; j < TILES_Y; j++)
            {
                var tile = new Vec2Int((startX + i) % TILES_X, (startY + j) % TILES_Y);
                if (GetVillageObjectAt(tile) is null)
                {
                    return tile;
                }
            }
        }

        return default;
    }

    /// <summary>
    /// Finds the nearest unoccupied tile in spiral order. Despite its name it draws no random number.
    /// </summary>
    public bool TryGetRandomFreeTileArround(Vec2Int tile, int tileRange, out Vec2Int freeTile)
    {
        foreach (Vec2Int offset in Spiral.Values[..Spiral.CalculateLength(tileRange)])
        {
            freeTile = tile + offset;
            if (InsideMap(freeTile) && GetVillageObjectAt(freeTile) is null)
            {
                return true;
            }
        }

        freeTile = default;
        return false;
    }

    /// <summary>The nearest tile of plain ground in spiral order, or <see cref="NoTile"/>.</summary>
    public Vec2Int FindGroundCostTileArround(Vec2Int tile)
    {
        foreach (Vec2Int offset in Spiral.Values)
        {
            Vec2Int candidate = tile + offset;
            if (InsideMap(candidate) && Grid[candidate.x, candidate.y].Cost == GroundCost)
            {
                return candidate;
            }
        }

        return NoTile;
    }
}
