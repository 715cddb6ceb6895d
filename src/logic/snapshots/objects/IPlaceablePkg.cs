namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of something that stands on tiles: a building, trap, decoration or obstacle.</summary>
public interface IPlaceablePkg
{
    /// <summary>The size in tiles.</summary>
    Vec2Int TileSize { get; }

    /// <summary>Whether the object occupies its tiles on the map.</summary>
    bool Placed { get; }

    /// <summary>The tile that it occupies on the map; -1 when it is not placed.</summary>
    int MapTileX { get; }

    /// <inheritdoc cref="MapTileX"/>
    int MapTileY { get; }

    bool IsValidTile { get; }

    /// <summary>In world units.</summary>
    int SelectRadius { get; }

    /// <summary>The construction or clearing timer.</summary>
    TickTimerPkg Timer { get; }

    /// <summary>The gems that finish the running construction or clearing.</summary>
    int SpeedUpCost { get; }
}

/// <summary>The snapshot of a building, trap or decoration, whatever its data class.</summary>
public interface IBuildablePkg : IPlaceablePkg
{
    /// <summary>The global data id, known even before the object is built.</summary>
    int DataId { get; }

    /// <summary>-1 until the first construction has finished.</summary>
    int UpgradeLevel { get; }

    bool IsConstructing { get; }

    bool IsUpgradeable { get; }

    bool HasResouresToUpgrade { get; }
}
