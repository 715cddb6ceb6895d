/*
 * Turns a group of village objects, or the details of a prototype, into a command for the caller
 * to schedule; nothing is scheduled or moved here. Select, Place, Activate, Move and Destroy each
 * hand OneOrMany two lambdas, one that fills the single command and one that fills entry i of the
 * multiple command, and the group's size decides which of them runs. Ids and values are copied out
 * of the group during the call, so members added to it afterwards are not covered by the command.
 * Prototype stands apart: it takes no group and creates its command with new.
 */
namespace KJGame.Client.Editing;

/// <summary>Fills the pooled command for a selection: the single form for one member, else the multiple one.</summary>
internal static class GroupCommands
{
    private const int Unselected = -1;

    /// <summary>
    /// The index follows the order of the group: three members get 0, 1 and 2, and a lone member
    /// gets 0. Deselecting writes -1 for each of them.
    /// </summary>
    public static Command Select(VillageObjectsGroup group, bool select) =>
        OneOrMany<SelectVillageObjectCommand, SelectMultipleVillageObjectCommand>(
            group,
            oneForm: true,
            (single, obj) => (single.VillageObjectId, single.SelectIndex) = (obj.Id, select ? 0 : Unselected),
            (command, i, obj) =>
                (command.SelectData[i].VillageObjectGameId, command.SelectData[i].SelectIndex) =
                (obj.Id, select ? i : Unselected));

    public static Command Place(VillageObjectsGroup group, bool place) =>
        OneOrMany<PlaceVillageObjectCommand, PlaceMultipleVillageObjectCommand>(
            group,
            oneForm: true,
            (single, obj) => (single.VillageObjectId, single.Place) = (obj.Id, place),
            (command, i, obj) =>
                (command.PlaceData[i].VillageObjectGameId, command.PlaceData[i].Place) = (obj.Id, place));

    public static Command Activate(VillageObjectsGroup group, bool activate) =>
        OneOrMany<ActivateVillageObjectCommand, ActivateMultipleVillageObjectCommand>(
            group,
            oneForm: true,
            (single, obj) => (single.VillageObjectGameId, single.Activate) = (obj.Id, activate),
            (command, i, obj) =>
                (command.ActivateData[i].VillageObjectGameId, command.ActivateData[i].Activate) = (obj.Id, activate));

    /// <summary>Moves each member to the tile that <paramref name="target"/> gives for it and the argument.</summary>
    /// <remarks>A rotation always takes the multiple form, which alone knows it is one.</remarks>
    public static Command Move(
        VillageObjectsGroup group, Vec2Int argument, Func<VillageObjectPkg, Vec2Int, Vec2Int> target, bool isRotate)
    {
        // Targets are computed per member from its present state. With argument (2, 0) and a
        // target that adds it to the tile, members at (5, 5) and (6, 5) are sent to (7, 5) and (8,
        // 5).
        Command command = OneOrMany<MoveVillageObjectCommand, MoveMultipleVillageObjectCommand>(
            group,
            oneForm: !isRotate,
            (single, obj) => single.MoveData = MoveOf(obj, target(obj, argument)),
            (multiple, i, obj) => multiple.MovesData[i] = MoveOf(obj, target(obj, argument)));
        // OneOrMany returns the base type and may have chosen the single form, which has no such
        // flag to set here. The flag is written when false too, so the result does not depend on
        // what a pooled instance held before.
        if (command is MoveMultipleVillageObjectCommand many)
        {
            many.IsRotate = isRotate;
        }

        return command;
    }

    public static Command Destroy(VillageObjectsGroup group) =>
        OneOrMany<DestroyVillageObjectCommand, DestroyMultipleVillageObjectCommand>(
            group,
            oneForm: true,
            (single, obj) => single.VillageObjectId = obj.Id,
            (command, i, obj) => command.VillageObjects[i] = obj.Id);

    /// <summary>
    /// Both coordinates are narrowed to sbyte, so a tile has to lie within -128 to 127 to survive
    /// the cast.
    /// </summary>
    public static MoveVillageObjectData MoveOf(VillageObjectPkg obj, Vec2Int tile) =>
        new((sbyte)tile.x, (sbyte)tile.y, obj.Id);

    /// <summary>
    /// An obstacle's command takes no level, so the argument is ignored for that kind. A kind
    /// outside these four throws.
    /// </summary>
    public static Command Prototype(int kind, int dataId, Vec2Int tile, int level) => kind switch
    {
        BuildingPkg.Kind =>
            new PrototypeBuildingCommand { BuildingDataID = dataId, X = tile.x, Y = tile.y, UpgradeLevel = level },
        TrapPkg.Kind => new PrototypeTrapCommand { TrapDataID = dataId, X = tile.x, Y = tile.y, UpgradeLevel = level },
        DecorationPkg.Kind =>
            new PrototypeDecorationCommand { DecorationDataID = dataId, X = tile.x, Y = tile.y, UpgradeLevel = level },
        ObstaclePkg.Kind => new PrototypeObstacleCommand { ObstacleDataID = dataId, X = tile.x, Y = tile.y },
        _ => throw new NotImplementedException($"Kind not implemented. Kind: {kind}"),
    };

    /// <summary>The single command for a lone member where <paramref name="oneForm"/> allows it, else the multiple one.</summary>
    private static Command OneOrMany<TSingle, TMany>(
        VillageObjectsGroup group,
        bool oneForm,
        Action<TSingle, VillageObjectPkg> fillSingle,
        Action<TMany, int, VillageObjectPkg> fillEach)
        where TSingle : Command, new()
        where TMany : MultipleObjectCommand, new()
    {
        // An empty group goes on to the multiple form with a count of 0, so First is not read when
        // there is no member.
        if (oneForm && group.Count == 1)
        {
            var single = Command.GetInstance<TSingle>();
            fillSingle(single, group.First);
            return single;
        }

        var command = Command.GetInstance<TMany>();
        // Only entries 0 to Count - 1 are filled below, so Count has to match the group.
        command.Count = group.Count;
        for (int i = 0; i < group.Count; i++)
        {
            fillEach(command, i, group[i]);
        }

        return command;
    }
}
