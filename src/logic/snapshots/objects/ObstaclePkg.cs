/*
 * Captures an obstacle's placement and the progress of clearing it away. It repeats several
 * members of the buildable snapshots but has no levels or next row. TakeValues copies the plain
 * values, CloneValues adds the timer and movability, and LerpValues blends the timer while
 * clearing runs.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of an obstacle.</summary>
public sealed class ObstaclePkg() : VillageObjectPkg<ObstacleData>(Kind), IPlaceablePkg
{
    public const int PkgID = 35;
    public const int Kind = VillageObjectKind.Obstacle;

    public override int PkgId => PkgID;

    /// <summary>
    /// There is no second row to fall back on, so a missing Data gives a size of zero instead of an
    /// error.
    /// </summary>
    public Vec2Int TileSize => Data is null ? Vec2Int.zero : new Vec2Int(Data.Width, Data.Height);

    public TickTimerPkg Timer { get; set; } = new();

    public bool IsClearing { get; set; }

    public bool IsClearable { get; set; }

    public int SpeedUpCost { get; set; }

    public bool IsMovable { get; set; }

    public bool Placed { get; set; }

    public int MapTileX { get; set; }

    public int MapTileY { get; set; }

    public bool IsValidTile { get; set; }

    public int SelectRadius { get; set; }

    /// <summary>
    /// Neither the tile position nor the timer is written here.
    /// </summary>
    public override void WritePkg(PkgWriter writer)
    {
        base.WritePkg(writer);
        writer.Write(IsClearing);
        writer.Write(SpeedUpCost);
        writer.Write(IsClearable);
    }

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) =>
        CastOrNew<ObstaclePkg>(convertPkg);

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        var from = (ObstaclePkg)source;
        IsClearing = from.IsClearing;
        SpeedUpCost = from.SpeedUpCost;
        IsClearable = from.IsClearable;
        IsValidTile = from.IsValidTile;
        Placed = from.Placed;
        MapTileX = from.MapTileX;
        MapTileY = from.MapTileY;
        SelectRadius = from.SelectRadius;
    }

    protected override void CloneValues(VillageObjectPkg source)
    {
        var from = (ObstaclePkg)source;
        // Copied in place, so that blending into this timer later does not alter the source.
        Timer.CopyFrom(from.Timer);
        IsMovable = from.IsMovable;
    }

    protected override void LerpValues(VillageObjectPkg older, VillageObjectPkg newer, float t)
    {
        // Relies on IsClearing having been taken over already; for an obstacle that is not being
        // cleared, the timer is left untouched.
        if (IsClearing)
        {
            TickTimerPkg.Lerp(((ObstaclePkg)older).Timer, ((ObstaclePkg)newer).Timer, Timer, t);
        }
    }
}
