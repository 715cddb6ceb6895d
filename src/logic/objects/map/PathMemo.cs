using System.Runtime.InteropServices;

namespace KJGame.Logic.Objects;

/// <summary>
/// The paths found on the grid as it stands, by what was asked. Units weighing the same targets from the same tiles ask
/// again and again; while none of the tiles that a search read has changed, it would find the same tiles at the same
/// cost. A change only stamps its tiles: a path is checked against the stamps when it is asked for again, which costs
/// far less than checking every kept path at every change.
/// </summary>
public sealed class PathMemo
{
    // Past these the memo starts again, so that a grid that stays unchanged for long cannot make it grow unbounded.
    private const int MaxPaths = 1024;
    private const int MaxTiles = 32768;

    // Room for every path's rows of read tiles on a grid up to 64 tiles wide and as high as the map.
    private const int MaxReadWords = MaxPaths * (Map.TILES_Y + 2);

    private readonly Dictionary<PathQuery, Entry> _entries = new(MaxPaths);
    private readonly List<Location> _tiles = new(MaxTiles);

    // Each path's rows of the tiles its search read, as its tile set held them.
    private readonly List<ulong> _readWords = new(MaxReadWords);
    private readonly TileStamps _stamps = new(Map.TILES_X, Map.TILES_Y);

    // The changes that may have given a tile another occupant, for the paths that read nothing else.
    private readonly TileStamps _occupantStamps = new(Map.TILES_X, Map.TILES_Y);
    private int _wordsPerRow;

    public PathMemo(Map map)
    {
        map.Changed += Forget;
        map.OccupantsChanged += _occupantStamps.Stamp;
    }

    /// <summary>The tiles, goal first, and the cost found for the same query on the grid as it stands.</summary>
    /// <remarks>The tiles are valid until the next path is remembered.</remarks>
    public bool TryRecall(in PathQuery query, out ReadOnlySpan<Location> tiles, out int cost)
    {
        if (_entries.TryGetValue(query, out Entry entry) && HoldsStill(query, entry))
        {
            tiles = CollectionsMarshal.AsSpan(_tiles).Slice(entry.Start, entry.Count);
            cost = entry.Cost;
            return true;
        }

        tiles = default;
        cost = 0;
        return false;
    }

    /// <summary>
    /// Keeps what a search found, with the tiles whose cells it read, and hands back the kept copy of its tiles.
    /// </summary>
    public ReadOnlySpan<Location> Remember(in PathQuery query, List<Location> tiles, int cost, TileSet read)
    {
        ReadOnlySpan<ulong> readRows = read.BoundRows();
        if (_entries.Count == MaxPaths || _tiles.Count + tiles.Count > MaxTiles
            || _readWords.Count + readRows.Length > MaxReadWords)
        {
            Clear();
        }

        _wordsPerRow = read.WordsPerRow;
        int start = _tiles.Count;
        _tiles.AddRange(tiles);
        int readStart = _readWords.Count;
        _readWords.AddRange(readRows);
        _entries[query] = new Entry(
            start, tiles.Count, cost, read.Bounds, readStart, readRows.Length, StampsFor(query).Now);
        return CollectionsMarshal.AsSpan(_tiles).Slice(start, tiles.Count);
    }

    public void Clear()
    {
        _entries.Clear();
        _tiles.Clear();
        _readWords.Clear();
    }

    private void Forget(TileBox changed)
    {
        if (changed == TileBox.Everything)
        {
            Clear();
            return;
        }

        _stamps.Stamp(changed);
    }

    // Drops a path one of whose read tiles has changed since it was found. Its tiles stay in the store until it is
    // cleared.
    private bool HoldsStill(in PathQuery query, in Entry entry)
    {
        ReadOnlySpan<ulong> rows = CollectionsMarshal.AsSpan(_readWords).Slice(entry.ReadStart, entry.ReadLength);
        if (TileSet.ChangedSince(rows, entry.ReadBounds, _wordsPerRow, StampsFor(query), entry.FoundAt))
        {
            _entries.Remove(query);
            return false;
        }

        return true;
    }

    private TileStamps StampsFor(in PathQuery query) => query.ReadsPassage ? _stamps : _occupantStamps;

    private readonly record struct Entry(
        int Start, int Count, int Cost, TileBox ReadBounds, int ReadStart, int ReadLength, int FoundAt);
}

/// <summary>
/// Everything a path search reads apart from the grid: the ends and, for a search toward a target, what decides
/// whether a tile is close enough to attack it from.
/// </summary>
public readonly struct PathQuery(
    Vec2Int source, Vec2Int destination, VillageObject? target, bool flying, ushort weightedTileCost,
    bool hasRange, int maxRange, int minRange) : IEquatable<PathQuery>
{
    private readonly Vec2Int _source = source;
    private readonly Vec2Int _destination = destination;
    private readonly VillageObject? _target = target;
    private readonly int _targetId = target?.Id ?? 0;
    private readonly FixVec2 _targetPos = target?.Transform.Pos ?? default;
    private readonly FixRect _targetBox = target?.AABBox2D ?? default;
    private readonly bool _flying = flying;
    private readonly ushort _weightedTileCost = weightedTileCost;
    private readonly bool _hasRange = hasRange;
    private readonly int _maxRange = maxRange;
    private readonly int _minRange = minRange;

    /// <summary>
    /// Whether the search reads what tiles cost and whether units may pass them. One that may cross unwalkable tiles
    /// and pays the standard cost for weighted ones pays it for every step; and a flier may stand on any tile to
    /// attack from it, so only who occupies a tile counts.
    /// </summary>
    public bool ReadsPassage => !(_flying && _weightedTileCost == Map.GroundCost);

    public bool Equals(PathQuery other) =>
        _source == other._source
        && _destination == other._destination
        && ReferenceEquals(_target, other._target)
        && _targetId == other._targetId
        && _targetPos == other._targetPos
        && _targetBox == other._targetBox
        && _flying == other._flying
        && _weightedTileCost == other._weightedTileCost
        && _hasRange == other._hasRange
        && _maxRange == other._maxRange
        && _minRange == other._minRange;

    public override bool Equals(object? obj) => obj is PathQuery other && Equals(other);

    public override int GetHashCode() =>
        HashCode.Combine(_source, _destination, _targetId, _targetPos, _maxRange, _minRange, _weightedTileCost);

    public static bool operator ==(PathQuery left, PathQuery right) => left.Equals(right);

    public static bool operator !=(PathQuery left, PathQuery right) => !left.Equals(right);
}
