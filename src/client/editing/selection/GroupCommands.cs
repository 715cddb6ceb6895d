namespace KJGame.Client.Editing;

/// <summary>Fills the pooled command for a selection: the single form for one member, else the multiple one.</summary>
internal static class GroupCommands
{
    private const int Unselected = -1;

    public static Command Select(VillageObjectsGroup group, bool select)
    {
        if (group.Count == 1)
        {
            var single = Command.GetInstance<SelectVillageObjectCommand>();
            single.VillageObjectId = group.First.Id;
            single.SelectIndex = select ? 0 : Unselected;
            return single;
        }

        var command = For<SelectMultipleVillageObjectCommand>(group);
        for (int i = 0; i < group.Count; i++)
        {
            command.SelectData[i].VillageObjectGameId = group[i].Id;
            command.SelectData[i].SelectIndex = select ? i : Unselected;
        }

        return command;
    }

    public static Command Place(VillageObjectsGroup group, bool place)
    {
        if (group.Count == 1)
        {
            var single = Command.GetInstance<PlaceVillageObjectCommand>();
            single.VillageObjectId = group.First.Id;
            single.Place = place;
            return single;
        }

        var command = For<PlaceMultipleVillageObjectCommand>(group);
        for (int i = 0; i < group.Count; i++)
        {
            command.PlaceData[i].VillageObjectGameId = group[i].Id;
            command.PlaceData[i].Place = place;
        }

        return command;
    }

    public static Command Activate(VillageObjectsGroup group, bool activate)
    {
        if (group.Count == 1)
        {
            var single = Command.GetInstance<ActivateVillageObjectCommand>();
            single.VillageObjectGameId = group.First.Id;
            single.Activate = activate;
            return single;
        }

        var command = For<ActivateMultipleVillageObjectCommand>(group);
        for (int i = 0; i < group.Count; i++)
        {
            command.ActivateData[i].VillageObjectGameId = group[i].Id;
            command.ActivateData[i].Activate = activate;
        }

        return command;
    }

    /// <summary>Moves each member to the tile that <paramref name="target"/> gives for it and the argument.</summary>
    public static Command Move(
        VillageObjectsGroup group, Vec2Int argument, Func<VillageObjectPkg, Vec2Int, Vec2Int> target, bool isRotate)
    {
        if (group.Count == 1 && !isRotate)
        {
            var single = Command.GetInstance<MoveVillageObjectCommand>();
            single.MoveData = MoveOf(group.First, target(group.First, argument));
            return single;
        }

        var command = For<MoveMultipleVillageObjectCommand>(group);
        command.IsRotate = isRotate;
        for (int i = 0; i < group.Count; i++)
        {
            command.MovesData[i] = MoveOf(group[i], target(group[i], argument));
        }

        return command;
    }

    public static Command Destroy(VillageObjectsGroup group)
    {
        if (group.Count == 1)
        {
            var single = Command.GetInstance<DestroyVillageObjectCommand>();
            single.VillageObjectId = group.First.Id;
            return single;
        }

        var command = For<DestroyMultipleVillageObjectCommand>(group);
        for (int i = 0; i < group.Count; i++)
        {
            command.VillageObjects[i] = group[i].Id;
        }

        return command;
    }

    public static MoveVillageObjectData MoveOf(VillageObjectPkg obj, Vec2Int tile) =>
        new((sbyte)tile.x, (sbyte)tile.y, obj.Id);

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

    private static TCommand For<TCommand>(VillageObjectsGroup group)
        where TCommand : MultipleObjectCommand, new()
    {
        var command = Command.GetInstance<TCommand>();
        command.Count = group.Count;
        return command;
    }
}
