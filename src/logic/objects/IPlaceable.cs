namespace KJGame.Logic.Objects;

/// <summary>An object with a footprint on the grid, at which a builder may work: a buildable or an obstacle.</summary>
public interface IPlaceable
{
    /// <summary>Runs while the object is being built or cleared.</summary>
    TickTimer Timer { get; }

    /// <summary>The object is set down, not being carried by the player.</summary>
    bool Placed { get; }

    bool IsValidTile { get; set; }

    /// <summary>
    /// Where the footprint lies. It follows the object's tile only when it is set down on a valid one.
    /// </summary>
    Vec2Int MapTile { get; set; }

    /// <summary>The tiles that the object covers where it is shown.</summary>
    FixRect TileRect { get; }

    /// <summary>The tiles of the footprint.</summary>
    FixRect MapTileRect { get; }

    /// <summary>The spot in front of the object, where figures come and go.</summary>
    FixVec2 SpawnPoint { get; }

    void SetPlaced(bool placed);

    void PlaceInMap();

    void UnplaceFromMap();

    void UpdateIsValidTile();
}
