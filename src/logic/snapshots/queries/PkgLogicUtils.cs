namespace KJGame.Logic.Snapshots;

/// <summary>
/// The questions that screens ask of the rendered snapshot tree. This part answers those about a single object.
/// None of them allocates: those that collect objects use <see cref="VillagePkg.VillageObjectsTmp"/>.
/// </summary>
public static partial class PkgLogicUtils
{
    private const int NoTile = -1;
    private const int NotBuilt = -1;

    /// <summary>The gems that finish the object's construction or clearing.</summary>
    public static int GetSpeedUpCost(AssetManager assets, VillageObjectPkg obj) =>
        obj is DecorationPkg ? 0 : AsPlaceable(obj).SpeedUpCost;

    /// <summary>How many objects of a data row are built or being built.</summary>
    public static int GetBuiltCount(VillagePkg villagePkg, int kind, int dataId, bool includeStashed)
    {
        if (kind is not (BuildingPkg.Kind or TrapPkg.Kind or DecorationPkg.Kind))
        {
            return 0;
        }

        int count = 0;
        foreach (VillageObjectPkg obj in villagePkg.VillageObjects.GetRow(kind))
        {
            bool counts = !obj.IsNullFlag
                && !IsPurchasing(obj)
                && ((IBuildablePkg)obj).DataId == dataId
                && (includeStashed || obj is not DecorationPkg { IsStashed: true });
            count += counts ? 1 : 0;
        }

        return count;
    }

    public static bool GetIsPlaced(VillageObjectPkg villageObject) => villageObject is IPlaceablePkg { Placed: true };

    public static bool GetIsLocked(VillageObjectPkg villageObject) =>
        villageObject is ObstaclePkg { IsMovable: false } or BuildingPkg { IsLocked: true };

    public static bool GetIsPlacedValidTile(VillageObjectPkg villageObject) =>
        villageObject is IPlaceablePkg { Placed: true, IsValidTile: true };

    public static bool GetIsValidTile(VillageObjectPkg villageObject) =>
        villageObject is IPlaceablePkg { IsValidTile: true };

    /// <summary>The tile that the object occupies on the map, or -1 and -1.</summary>
    public static void GetBuildableMapTile(VillageObjectPkg villageObject, out int x, out int y) =>
        (x, y) = villageObject is IPlaceablePkg placed ? (placed.MapTileX, placed.MapTileY) : (NoTile, NoTile);

    /// <summary>Whether the object has come out of the shop and is still being placed.</summary>
    public static bool IsPurchasing(VillageObjectPkg villageObject) =>
        villageObject is IBuildablePkg { UpgradeLevel: NotBuilt, IsConstructing: false };

    public static bool IsWall(VillageObjectPkg? pkg) => pkg is BuildingPkg { IsWall: true };

    /// <summary>Has no size for an object that does not stand on tiles.</summary>
    public static Rectangle GetTileRect(VillageObjectPkg villageObject)
    {
        Vec2Int size = villageObject is IPlaceablePkg placeable ? placeable.TileSize : Vec2Int.zero;
        return new Rectangle(villageObject.TileX, villageObject.TileY, size.x, size.y);
    }

    public static int GetSelectionRadius(VillageObjectPkg current) => AsPlaceable(current).SelectRadius;

    private static IPlaceablePkg AsPlaceable(VillageObjectPkg obj) =>
        obj as IPlaceablePkg ?? throw new NotImplementedException($"Kind not implemented {obj.KindId}");
}
