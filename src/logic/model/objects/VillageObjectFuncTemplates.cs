namespace KJGame.Logic.Model;

/// <summary>
/// The neighbour searches and combat telegrams that all kinds of object share. Radii are world units.
/// </summary>
public static class VillageObjectFuncTemplates
{
    /// <summary>Whether a building's box, or a unit's centre, lies in the ring. Other kinds never do.</summary>
    public static bool VillageObjectOverlaps(this VillageObject obj, FixVec2 pos, int radius, int minRadius = 0) =>
        IsInCircle(obj, pos, radius) && (minRadius < 1 || !IsInCircle(obj, pos, minRadius));

    /// <summary>
    /// Appends the objects around the caller until the destination is full; returns the next free index.
    /// </summary>
    public static int AddNeighbors(
        this VillageObject caller,
        int radius,
        int minRadius,
        ReadOnlySpan<VillageObject?> src,
        Span<VillageObject?> dst,
        int dstIndex = 0)
    {
        for (int i = 0; i < src.Length && dstIndex < dst.Length; i++)
        {
            if (src[i] is { } obj && IsNeighbor(caller, obj, radius, minRadius))
            {
                dst[dstIndex++] = obj;
            }
        }

        return dstIndex;
    }

    /// <summary>Collects the fighting objects around the caller; asking for neither height asks for both.</summary>
    public static int AddNeighbors(
        this VillageObject caller,
        int radius,
        int minRadius,
        ReadOnlySpan<VillageObject?> src,
        bool ground,
        bool air,
        Span<VillageObject?> dst)
    {
        int count = 0;
        for (int i = 0; i < src.Length && count < dst.Length; i++)
        {
            if (src[i] is { IgnoreMeInBattle: false } obj
                && (obj.IsFlying != ground || obj.IsFlying == air)
                && IsNeighbor(caller, obj, radius, minRadius))
            {
                dst[count++] = obj;
            }
        }

        return count;
    }

    /// <summary>The same over several rows of a table. Here air comes before ground.</summary>
    public static int AddNeighbors(
        this VillageObject caller,
        int radius,
        int minRadius,
        VillageObjectCollection srcCollection,
        ReadOnlySpan<int> srcKinds,
        bool air,
        bool ground,
        Span<VillageObject?> dst)
    {
        int count = 0;
        FixVec2 centre = caller.Transform.Pos;
        foreach (int kind in srcKinds)
        {
            VillageObject?[] row = srcCollection.GetRow(kind);
            foreach (int column in new NearbyColumns(srcCollection, kind, centre, radius))
            {
                if (count == dst.Length)
                {
                    return count;
                }

                if (row[column] is { IgnoreMeInBattle: false } obj
                    && (obj.IsFlying != ground || obj.IsFlying == air)
                    && IsNeighbor(caller, obj, radius, minRadius))
                {
                    dst[count++] = obj;
                }
            }
        }

        return count;
    }

    /// <summary>Sets every other object's tag to 1 inside the ring around the caller, and to 0 outside it.</summary>
    public static void TagNeighbors(
        this VillageObject caller, int radius, int minRadius, ReadOnlySpan<VillageObject?> container)
    {
        foreach (VillageObject? obj in container)
        {
            if (obj is not null && obj.Id != caller.Id)
            {
                obj.Tag = obj.VillageObjectOverlaps(caller.Transform.Pos, radius, minRadius) ? 1 : 0;
            }
        }
    }

    public static void SendDamageMsgToTarget(
        this VillageObject caller, int senderId, int targetId, int damage, int extraInfo2 = 0)
    {
        if (damage != 0)
        {
            caller.BattleField.Messaging.DispatchMsg(
                MessageDispatcher.NoDelay, senderId, targetId, KJGameMsgs.Msg_TakeHitpoints, damage, extraInfo2);
        }
    }

    /// <summary>Pushes the target away from the origin; along +x when it stands right on it.</summary>
    public static void PushBack(
        this VillageObject caller, int senderId, VillageObject target, FixVec2 origin, int pushback, int delay)
    {
        if (pushback == 0)
        {
            return;
        }

        FixVec2 away = target.Transform.Pos - origin;
        Fix length = away.GetMagnitude();
        FixVec2 direction = length == 0 ? FixVec2.UnitX : away / length;
        int x = (int)(direction.X * pushback);
        int y = (int)(direction.Y * pushback);
        caller.BattleField.Messaging.DispatchMsg(delay, senderId, target.Id, KJGameMsgs.Msg_Pushback, x, y);
    }

    public static Vec2Int GetMapTile(this VillageObject obj)
    {
        if (obj is IPlaceable placeable)
        {
            return placeable.MapTile;
        }

        Console.WriteLine($"Setting map tile of untreaded village object kind {obj.KindId}");
        return Map.NoTile;
    }

    private static bool IsNeighbor(VillageObject caller, VillageObject obj, int radius, int minRadius) =>
        obj.Id != caller.Id && obj.VillageObjectOverlaps(caller.Transform.Pos, radius, minRadius);

    // ReachBounds.Around must hold every position that this accepts.
    private static bool IsInCircle(VillageObject obj, FixVec2 centre, int radius) => obj.KindId switch
    {
        VillageObjectKind.Building => FixGeometry.CircleRectangleOverlap(centre, radius, obj.AABBox2D),
        VillageObjectKind.Character or VillageObjectKind.Hero =>
            FixGeometry.PointInCircle(centre, radius, obj.Transform.Pos),
        _ => false,
    };
}
