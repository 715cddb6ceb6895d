using Map = KJGame.Logic.Objects.Map;

namespace KJGame.Client.Editing;

/// <summary>A ghost of the selected wall on a tile near it, from which a row of walls can be dragged out.</summary>
public sealed class WallEditButtonModel(int index, WallEditButtonsModel parent) : ObservableModel
{
    private const int BorderTiles = 3;

    private static readonly Vec2Int[] Directions =
        [new(0, -1), new(1, 0), new(0, 1), new(-1, 0), new(0, -2), new(2, 0), new(0, 2), new(-2, 0)];

    public int Index => index;

    /// <summary>The picture shows.</summary>
    public bool Enabled { get; set => Set(ref field, value); } = true;

    /// <summary>The button takes the pointer.</summary>
    public bool Active { get; set => Set(ref field, value); }

    public string? SWF { get; set => Set(ref field, value); }

    public string? ExportName { get; set => Set(ref field, value); }

    public Vec2Int LocalTile => Directions[index];

    public Vec2Int WorldTile => parent.FirstVillageObj.Tile + LocalTile;

    public Vector3 IsoPos => Transformation.TwoDTileToIso(WorldTile.x, WorldTile.y);

    public static bool IsFreeForWall(VillagePkg village, Vec2Int tile)
    {
        List<VillageObjectPkg> blockers = VillagePkg.VillageObjectsTmp;
        blockers.Clear();
        var area = new Rectangle(tile.x, tile.y, 1, 1);
        return Map.InsideMap(tile, BorderTiles)
            && !PkgLogicUtils.GetVillageObjectsIntersectRectangle(village, area, blockers);
    }

    public void Show()
    {
        UpdateSWFExportName();
        Enabled = Active = IsFreeForWall(parent.FirstVillageObj.VillagePkg, WorldTile);
    }

    public void Hide() => Enabled = Active = false;

    /// <summary>Pictures the selected wall, or its first level while it is still being built.</summary>
    private void UpdateSWFExportName()
    {
        VillageObjectPkg wall = parent.FirstVillageObj;
        BuildingData row = (wall as BuildingPkg)?.CurrentData
            ?? throw new NotImplementedException($"Villageobject kind {wall.KindId} Not treated");
        SWF = row.SWF;
        ExportName = row.ExportName;
    }
}
