/*
 * Answers counts, searches and placement checks by walking the object table's rows anew at each
 * call, with no result kept. The typed getters hand out a row under its own element type, and the
 * counting methods filter those rows. Both placement checks end in IsAreaFree, which tests the
 * map's bounds first and then the objects standing on it. Callers that walk a row themselves must
 * allow for null cells.
 */
namespace KJGame.Logic.Model;

// Questions about the village as a whole. The rows are the table's own, with null for every empty cell.
public sealed partial class Village
{
    public int NumberOfBuildingsButWalls => GetBuildings().Count(static building => building is { IsWall: false });

    /// <summary>
    /// This cast, like those below, copies nothing: it succeeds only because the row was created as
    /// an array of this very type, and a row made as VillageObject[] would throw here.
    /// </summary>
    public Building?[] GetBuildings() => (Building?[])VillageObjects.GetRow(VillageObjectKind.Building);

    public Character?[] GetCharacters() => (Character?[])VillageObjects.GetRow(VillageObjectKind.Character);

    public Projectile?[] GetProjectiles() => (Projectile?[])VillageObjects.GetRow(VillageObjectKind.Projectile);

    public Obstacle?[] GetObstacles() => (Obstacle?[])VillageObjects.GetRow(VillageObjectKind.Obstacle);

    public Trap?[] GetTraps() => (Trap?[])VillageObjects.GetRow(VillageObjectKind.Trap);

    public Spell?[] GetSpells() => (Spell?[])VillageObjects.GetRow(VillageObjectKind.Spell);

    public Decoration?[] GetDecorations() => (Decoration?[])VillageObjects.GetRow(VillageObjectKind.Decoration);

    public Hero?[] GetHeroes() => (Hero?[])VillageObjects.GetRow(VillageObjectKind.Hero);

    public int CountNumberOfBuildings(string name) => GetBuildings().Count(building => building?.Name == name);

    /// <summary>Traps cannot be stashed, so <paramref name="includeStashed"/> makes no difference.</summary>
    public int CountNumberOfTraps(string name, bool includeStashed = true) =>
        GetTraps().Count(trap => trap?.Name == name);

    /// <summary>
    /// OfType drops the empty cells, so the filter can read each decoration without a null check.
    /// </summary>
    public int CountNumberOfDecorations(string name, bool includeStashed) =>
        GetDecorations().OfType<Decoration>().Count(deco => deco.Name == name && (includeStashed || !deco.IsStashed));

    /// <summary>The buildings or traps of one data row, those under their first construction included.</summary>
    public int GetBuildKindCount(int villageObjectKind, int dataId) => villageObjectKind switch
    {
        VillageObjectKind.Building => GetBuildings().Count(building => building?.CurrentData.Id == dataId),
        VillageObjectKind.Trap => GetTraps().Count(trap => trap?.CurrentData.Id == dataId),
        _ => 0,
    };

    /// <summary>
    /// Gives the first match in row order, or null if no building upgrades units of this type.
    /// </summary>
    public Building? FindBuildingUpgradeUnitsOfType(int unitOfType) => Array.Find(
        GetBuildings(),
        building => building?.CurrentData is { UpgradesUnits: true } data && data.UsesUnitsOfType == unitOfType);

    /// <summary>
    /// With nothing to ignore, an object already standing in the area counts against it, so this
    /// suits a new object rather than one in place.
    /// </summary>
    public bool IsAreaBuildable(FixRect tileRect, int villagePaddingTiles) =>
        IsAreaFree(tileRect, villagePaddingTiles, ignored: null);

    /// <summary>Whether an object may stay where it is.</summary>
    public bool IsAreaBuildableForObject(VillageObject villageObject, int villagePaddingTiles) =>
        villageObject is IPlaceable placeable
            ? IsAreaFree(placeable.TileRect, villagePaddingTiles, villageObject)
            : throw new NotImplementedException($"Buildable area for kind '{villageObject.KindId}' not treated.");

    /// <summary>
    /// Used with an object's own area, ignored must be that object, or it would overlap itself and
    /// never be allowed to stay.
    /// </summary>
    private bool IsAreaFree(FixRect area, int paddingTiles, VillageObject? ignored)
    {
        if (!Map.InsideMap((int)area.x, (int)area.y, (int)area.width, (int)area.height, paddingTiles))
        {
            return false;
        }

        // Only the kinds listed in MapKinds can block an area; objects of other kinds are not
        // looked at.
        foreach (int kind in LogicConstants.MapKinds)
        {
            foreach (VillageObject? obj in VillageObjects.GetRow(kind))
            {
                // Inactive objects, and those not placed or without a valid tile, take up no room.
                // When ignored is null its id is null too, which differs from any id, so no object
                // is left out.
                if (obj is { Active: true } and IPlaceable { Placed: true, IsValidTile: true } other
                    && obj.Id != ignored?.Id
                    && other.TileRect.Overlaps(area))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
