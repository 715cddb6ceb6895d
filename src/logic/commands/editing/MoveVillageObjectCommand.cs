/*
 * Moves one object to the tile given on the wire. Apply sets the tile first and then asks the
 * object whether it is valid there. On a network client an invalid result stays as a flag, while
 * any other level undoes the move and throws.
 */
namespace KJGame.Logic.Commands;

/// <summary>
/// Moves an object. A client lets it hover over an invalid tile while it is dragged; any other level refuses that.
/// </summary>
public sealed class MoveVillageObjectCommand : Command
{
    public const int ID = 501;

    public override int Id => ID;

    protected override bool WorksOnVillage => true;

    public MoveVillageObjectData MoveData { get; set; }

    protected override TickPlace TickPlace => TickPlace.First;

    protected override void Transfer(CommandWire wire) => MoveData = MoveData.Transfer(wire);

    protected override void Apply(Level level)
    {
        VillageObject moved = level.RequireObject(MoveData.VillageObjectGameId);
        IPlaceable placeable = moved.AsPlaceable();
        Vec2Int from = moved.Tile;
        Vec2Int to = MoveData.Tile;
        // A move to the same tile succeeds without refreshing the validity flag.
        if (from == to)
        {
            return;
        }

        MoveVillageObjectData.SetTile(moved, to);
        placeable.UpdateIsValidTile();
        if (!placeable.IsValidTile && !level.IsNetworkClient)
        {
            // Both the tile and the flag derived from it are put back before the throw, so a
            // refused move leaves no trace on the object.
            moved.Tile = from;
            placeable.UpdateIsValidTile();
            throw new InvalidOperationException(
                $"Trying to move the village object to an invalid tile [{from.x},{from.y}] => [{to.x},{to.y}]");
        }
    }
}
