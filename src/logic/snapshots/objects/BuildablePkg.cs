/*
 * Holds the state shared by things that occupy map tiles and go through construction levels, and
 * defines how it is written, copied and interpolated. TakeValues copies plain values and the data
 * row reference, CloneValues fills the timer in place, and LerpValues blends the timer while
 * construction runs. Subclasses supply the tile size and extend these steps with values of their
 * own.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of something that is bought, placed and built.</summary>
public abstract class BuildablePkg<TCsvData>(int kindId) : VillageObjectPkg<TCsvData>(kindId), IBuildablePkg
    where TCsvData : CsvData
{
    /// <summary>Null at the last level.</summary>
    public TCsvData? NextUpgrade { get; set; }

    public TickTimerPkg Timer { get; set; } = new();

    public bool IsUpgradeable { get; set; }

    public bool IsConstructing { get; set; }

    public bool Placed { get; set; }

    public int MapTileX { get; set; }

    public int MapTileY { get; set; }

    public bool IsValidTile { get; set; }

    public int UpgradeLevel { get; set; }

    public int SpeedUpCost { get; set; }

    public int SelectRadius { get; set; }

    public bool HasResouresToUpgrade { get; set; }

    /// <summary>The row of the current level or, before the first construction ends, of the first.</summary>
    public TCsvData CurrentData =>
        Data ?? NextUpgrade ?? throw NotFilled.Error();

    /// <summary>
    /// While Data is null during the first construction, this is the id of the NextUpgrade row;
    /// with both rows missing, reading it throws.
    /// </summary>
    public int DataId => CurrentData.Id;

    public abstract Vec2Int TileSize { get; }

    /// <summary>
    /// NextUpgrade, SelectRadius and HasResouresToUpgrade are not written, so a change in them
    /// alone leaves the output of this method the same.
    /// </summary>
    public override void WritePkg(PkgWriter writer)
    {
        base.WritePkg(writer);
        writer.Write(Timer.Duration);
        writer.Write(Timer.OriDuration);
        writer.Write(IsUpgradeable);
        writer.Write(IsConstructing);
        writer.Write(Placed);
        writer.Write(IsValidTile);
        writer.Write(UpgradeLevel);
        writer.Write(MapTileX);
        writer.Write(MapTileY);
        writer.Write(SpeedUpCost);
    }

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        var from = (BuildablePkg<TCsvData>)source;
        UpgradeLevel = from.UpgradeLevel;
        NextUpgrade = from.NextUpgrade;
        IsUpgradeable = from.IsUpgradeable;
        IsConstructing = from.IsConstructing;
        Placed = from.Placed;
        IsValidTile = from.IsValidTile;
        MapTileX = from.MapTileX;
        MapTileY = from.MapTileY;
        SpeedUpCost = from.SpeedUpCost;
        HasResouresToUpgrade = from.HasResouresToUpgrade;
    }

    protected override void CloneValues(VillageObjectPkg source)
    {
        var from = (BuildablePkg<TCsvData>)source;
        // Copies into the existing timer, so the two snapshots do not share one that a later blend
        // would overwrite.
        Timer.CopyFrom(from.Timer);
        SelectRadius = from.SelectRadius;
    }

    protected override void LerpValues(VillageObjectPkg older, VillageObjectPkg newer, float t)
    {
        // Tests this snapshot's own flag, so IsConstructing must be up to date before this runs;
        // when it is false, Timer keeps its values.
        if (IsConstructing)
        {
            TickTimerPkg.Lerp(((BuildablePkg<TCsvData>)older).Timer, ((BuildablePkg<TCsvData>)newer).Timer, Timer, t);
        }
    }
}
