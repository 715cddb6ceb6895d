using System.Runtime.InteropServices;

namespace KJGame.Logic.Snapshots;

/// <content>Finds free tiles, and the objects on a tile or under a touch.</content>
public static partial class PkgLogicUtils
{
    /// <summary>Appends the buildings, obstacles, traps and decorations, in that order, that block the tiles.</summary>
    /// <returns>Whether the list holds anything afterwards.</returns>
    public static bool GetVillageObjectsIntersectRectangle(
        VillagePkg village, Rectangle r1, List<VillageObjectPkg> collisions)
    {
        GetVillageObjectsIntersectRectangle(village.GetBuildings(), r1, collisions);
        GetVillageObjectsIntersectRectangle(village.GetObstacles(), r1, collisions);
        GetVillageObjectsIntersectRectangle(village.GetTraps(), r1, collisions);
        return GetVillageObjectsIntersectRectangle(village.GetDecorations(), r1, collisions);
    }

    /// <summary>Appends the objects of one row that block the tiles. One still being bought blocks nothing.</summary>
    /// <returns>Whether the list holds anything afterwards.</returns>
    public static bool GetVillageObjectsIntersectRectangle(
        VillageObjectPkg[] villageObjects, Rectangle r1, List<VillageObjectPkg> outCollisions)
    {
        foreach (VillageObjectPkg obj in villageObjects)
        {
            if (obj is { IsNullFlag: false, Active: true } && !IsPurchasing(obj) && GetTileRect(obj).Overlaps(r1))
            {
                outCollisions.Add(obj);
            }
        }

        return outCollisions.Count > 0;
    }

    /// <summary>The first free tile in a spiral of at most that many tiles, or the start tile if none is.</summary>
    public static Vec2Int FindEmptyTileSpiral(
        int tileX, int tileY, int villObjSizeX, int villObjSizeY, int maxLength, VillagePkg village)
    {
        var start = new Vec2Int(tileX, tileY);
        var size = new Vec2Int(villObjSizeX, villObjSizeY);
        foreach (Vec2Int offset in Spiral.Values[..Math.Clamp(maxLength, 0, Spiral.Values.Length)])
        {
            if (Probe(village, start + offset, size).IsFree)
            {
                return start + offset;
            }
        }

        return start;
    }

    /// <summary>
    /// The first tile of the spiral where an object stands inside the map with a free strip of that many tiles all
    /// round it, so that its picture overlaps none of its neighbours'; none when there is no such tile.
    /// </summary>
    public static Vec2Int? FindRoomyTileSpiral(int tileX, int tileY, Vec2Int size, int margin, VillagePkg village)
    {
        var start = new Vec2Int(tileX, tileY);
        var roomy = new Vec2Int(size.x + 2 * margin, size.y + 2 * margin);
        foreach (Vec2Int offset in Spiral.Values)
        {
            Vec2Int tile = start + offset;
            bool isInside = tile.x >= 0 && tile.y >= 0 && tile.x + size.x <= Map.TILES_X && tile.y + size.y <= Map.TILES_Y;
            if (isInside && Probe(village, new Vec2Int(tile.x - margin, tile.y - margin), roomy).IsFree)
            {
                return tile;
            }
        }

        return null;
    }

    public static Vec2Int FindEmptyNeighbourTileArround(VillageObjectPkg villageObject)
    {
        Vec2Int size = AsPlaceable(villageObject).TileSize;
        return FindEmptyNeighbourTileArround(
            villageObject.TileX, villageObject.TileY, size.x, size.y, villageObject.VillagePkg);
    }

    /// <summary>
    /// A place for the next object of the same size: opposite a wall, so that a row of walls goes on, or else the
    /// first free side of right, left, up and down. When every side is taken, right.
    /// </summary>
    public static Vec2Int FindEmptyNeighbourTileArround(
        int tileX, int tileY, int twidth, int theight, VillagePkg village)
    {
        var size = new Vec2Int(twidth, theight);
        Place right = Probe(village, new Vec2Int(tileX + twidth, tileY), size);
        Place left = Probe(village, new Vec2Int(tileX - twidth, tileY), size);
        Place up = Probe(village, new Vec2Int(tileX, tileY + theight), size);
        Place down = Probe(village, new Vec2Int(tileX, tileY - theight), size);
        ReadOnlySpan<(Place Side, Place Opposite)> sides = [(right, left), (left, right), (up, down), (down, up)];

        Vec2Int? firstFree = null;
        foreach ((Place side, Place opposite) in sides)
        {
            if (side.IsFree && IsWall(opposite.Blocker))
            {
                return side.Tile;
            }

            firstFree ??= side.IsFree ? side.Tile : null;
        }

        return firstFree ?? right.Tile;
    }

    public static bool IsVillageObjectAtPosition(VillageObjectPkg current, float posX, float posY, out float distSq)
    {
        float dx = current.TransformComp.PosX - posX;
        float dy = current.TransformComp.PosY - posY;
        distSq = dx * dx + dy * dy;
        return distSq <= SquaredRadius(current);
    }

    /// <summary>The percentage compares squared distances: half the radius is 25.</summary>
    public static bool IsVillageObjectAtPosition(
        VillageObjectPkg current, float posX, float posY, out int distFromCenterPercentage)
    {
        bool hit = IsVillageObjectAtPosition(current, posX, posY, out float distSq);
        distFromCenterPercentage = (int)(distSq / SquaredRadius(current) * 100);
        return hit;
    }

    public static VillageObjectPkg? GetVillageObjectAtPosition(VillagePkg village, float x, float y)
    {
        List<VillageObjectPkg> candidates = VillagePkg.VillageObjectsTmp;
        candidates.Clear();
        candidates.AddRange(village.GetBuildings());
        candidates.AddRange(village.GetTraps());
        candidates.AddRange(village.GetObstacles());
        candidates.AddRange(village.GetDecorations());
        return GetVillageObjectAtPosition(candidates, x, y);
    }

    /// <summary>The object hit nearest its centre, relative to its size. Of equals the earlier one wins.</summary>
    public static VillageObjectPkg? GetVillageObjectAtPosition(List<VillageObjectPkg> objects, float posX, float posY)
    {
        VillageObjectPkg? best = null;
        int bestPercentage = int.MaxValue;
        foreach (VillageObjectPkg obj in CollectionsMarshal.AsSpan(objects))
        {
            if (obj is { IsNullFlag: false, Active: true }
                && IsVillageObjectAtPosition(obj, posX, posY, out int percentage)
                && percentage < bestPercentage)
            {
                best = obj;
                bestPercentage = percentage;
            }
        }

        return best;
    }

    private static float SquaredRadius(VillageObjectPkg obj) => GetSelectionRadius(obj) * GetSelectionRadius(obj);

    private static Place Probe(VillagePkg village, Vec2Int tile, Vec2Int size)
    {
        List<VillageObjectPkg> blockers = VillagePkg.VillageObjectsTmp;
        blockers.Clear();
        var area = new Rectangle(tile.x, tile.y, size.x, size.y);
        return new Place(tile, GetVillageObjectsIntersectRectangle(village, area, blockers) ? blockers[0] : null);
    }

    /// <summary>A candidate tile with the first object that blocks it.</summary>
    private readonly record struct Place(Vec2Int Tile, VillageObjectPkg? Blocker)
    {
        public bool IsFree => Blocker is null;
    }
}
