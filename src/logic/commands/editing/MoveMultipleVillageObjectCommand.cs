/*
 * Moves a group of objects to new tiles and, on request, rotates the buildings in it. Apply
 * resolves every object first, then sets all tiles, and only then judges validity, so that members
 * are tested against the group's final layout. A network client keeps an invalid layout and just
 * flags it, while any other level restores the backup and throws. The arrays run in parallel:
 * index i means the same object in the moves, the backup and the resolved list.
 */
namespace KJGame.Logic.Commands;

/// <summary>
/// Moves or rotates several objects as one: if any lands on an invalid tile, all of them count as invalid.
/// </summary>
public sealed class MoveMultipleVillageObjectCommand : MultipleObjectCommand
{
    public const int ID = 533;

    public override int Id => ID;

    public MoveVillageObjectData[] MovesData { get; } = new MoveVillageObjectData[BufferSize];

    /// <summary>Where the objects stood, kept by a level that refuses invalid tiles, to put them back.</summary>
    public MoveVillageObjectData[] MovesDataBackup { get; } = new MoveVillageObjectData[BufferSize];

    public bool IsRotate { get; set; }

    protected override string NegativeCount => "Count cannot be less than 0.";

    protected override void Transfer(CommandWire wire)
    {
        // The base reads the count and the entries, so the rotate flag comes last on the wire;
        // this order is part of the format.
        base.Transfer(wire);
        IsRotate = wire.Boolean(IsRotate);
    }

    /// <summary>
    /// The entry is a struct whose Transfer returns a new value, so the result must be stored back.
    /// </summary>
    protected override void TransferEntry(CommandWire wire, int index) =>
        MovesData[index] = MovesData[index].Transfer(wire);

    protected override void Apply(Level level)
    {
        // All lookups and kind checks finish before any tile changes, so an unknown id, or a
        // rotation that includes something other than a building, throws with the village
        // untouched.
        VillageObject[] objects =
            [.. MovesData.Take(Count).Select(move => level.RequireObject(move.VillageObjectGameId))];
        IPlaceable[] placeables = [.. objects.Select(moved => moved.AsPlaceable("KindId not implemented: "))];
        Building[] rotated = IsRotate ? [.. objects.Select(AsRotatable)] : [];
        if (!level.IsNetworkClient)
        {
            // Must run before MoveAll, which overwrites the tiles saved here.
            BackUpTiles(objects);
        }

        // If every object already stands on its target tile, the command ends here, without a
        // validity check, wall update or rotation.
        if (!MoveAll(objects))
        {
            return;
        }

        // UpdateValidity stands first in the condition because a client needs its flags too,
        // though it never takes this branch.
        if (!UpdateValidity(placeables) && !level.IsNetworkClient)
        {
            RestoreTileFromBackup(objects, objects.Length);
            // The failed check marked the whole group invalid, so the flags are worked out again
            // for the restored tiles.
            UpdateValidity(placeables);
            throw new InvalidOperationException("Moving multiple objects to invalid tiles.");
        }

        UpdateWallStates(objects);
        foreach (Building building in rotated)
        {
            building.RotateCount++;
        }
    }

    private static Building AsRotatable(VillageObject moved) =>
        moved as Building ?? throw new NotImplementedException("Only buildings can be rotated.");

    /// <summary>
    /// Stops at the first invalid member and marks the whole group invalid. If the second of three
    /// fails, the first loses the valid flag it just got, and the third is marked without being
    /// checked.
    /// </summary>
    private static bool UpdateValidity(IPlaceable[] placeables)
    {
        foreach (IPlaceable placeable in placeables)
        {
            placeable.UpdateIsValidTile();
            if (!placeable.IsValidTile)
            {
                Array.ForEach(placeables, member => member.IsValidTile = false);
                return false;
            }
        }

        return true;
    }

    private void BackUpTiles(VillageObject[] objects)
    {
        for (int i = 0; i < objects.Length; i++)
        {
            Vec2Int tile = objects[i].Tile;
            // The backup uses the same sbyte coordinates as the wire, so a tile survives the round
            // trip only within -128 to 127.
            MovesDataBackup[i] = new((sbyte)tile.x, (sbyte)tile.y, objects[i].Id);
        }
    }

    private void RestoreTileFromBackup(VillageObject[] objects, int movedCount)
    {
        for (int i = 0; i < movedCount; i++)
        {
            // Tile is set directly, without SetTile, because only a level that is not a client
            // gets here, and SetTile updates positions just for clients.
            objects[i].Tile = MovesDataBackup[i].Tile;
        }
    }

    /// <summary>Returns whether any object changed its tile.</summary>
    private bool MoveAll(VillageObject[] objects)
    {
        bool anyMoved = false;
        for (int i = 0; i < objects.Length; i++)
        {
            if (objects[i].Tile != MovesData[i].Tile)
            {
                MoveVillageObjectData.SetTile(objects[i], MovesData[i].Tile);
                anyMoved = true;
            }
        }

        return anyMoved;
    }
}
