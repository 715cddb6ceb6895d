namespace KJGame.Logic.Commands;

/// <summary>An object and the tile that it is to move to.</summary>
public record struct MoveVillageObjectData(sbyte X, sbyte Y, int VillageObjectGameId)
{
    public readonly Vec2Int Tile => new(X, Y);

    internal readonly MoveVillageObjectData Transfer(CommandWire wire) =>
        new(wire.SByte(X), wire.SByte(Y), wire.Int32(VillageObjectGameId));

    /// <summary>Puts an object on a tile. Only a level that is on show keeps positions besides tiles.</summary>
    internal static void SetTile(VillageObject villageObject, Vec2Int tile)
    {
        villageObject.Tile = tile;
        if (villageObject.Level.IsNetworkClient)
        {
            villageObject.UpdatePosition();
        }
    }
}
