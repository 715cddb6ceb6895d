/*
 * Lays a square of tiles on the ground beneath a movable object and colours them by whether it may
 * stand there. InitBuildableGroundView must name the object first, because OnEnter reads its size
 * and then refreshes. Afterwards VillageObject_Event refreshes again on the property changes that
 * bear on the answer. The sprites stay in _tiles between showings and are only switched on and
 * off.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The tiles under an object that is being moved: green where it may stand, red where it may not.</summary>
public sealed class BuildableGroundView : NodeComponent
{
    private const int TilePoints = 100;

    private readonly List<WorldSprite> _tiles = [];
    private VillageObjectView? _buildableView;
    private int _tilesPerSide;

    public Node Ground { get; } = Group("Ground");

    private VillageObjectView BuildableView => _buildableView.Bound();

    public static Node Build(BuildableGroundView view) => Group(nameof(BuildableGroundView), view.Ground);

    public void InitBuildableGroundView(VillageObjectView buildableView) => _buildableView = buildableView;

    public void OnEnter()
    {
        _tilesPerSide = GetTilesPerSide();
        RefreshStatus();
    }

    public void OnExit() => HideAll();

    public void VillageObject_Event(KJEvent e)
    {
        if (e.ChangedProperty() is KJProperty.Active or KJProperty.Placed or KJProperty.IsValidTile)
        {
            RefreshStatus();
        }
    }

    private void RefreshStatus()
    {
        var buildable = BuildableView.VillageObject;
        // An object that is inactive, or already placed on a valid tile, needs no ground shown, so
        // no tiles are made for it.
        if (!buildable.Active || PkgLogicUtils.GetIsPlacedValidTile(buildable))
        {
            HideAll();
            return;
        }

        var color = PkgLogicUtils.GetIsValidTile(buildable)
            ? VeyraInternalConstants.ColorLib.VillageObjectGreen
            : VeyraInternalConstants.ColorLib.VillageObjectRed;
        SpawnTiles();
        CenterTiles();
        // Only the first side-by-side tiles are lit, since the list may be longer after an
        // earlier, larger size.
        for (var i = 0; i < _tilesPerSide * _tilesPerSide; i++)
        {
            _tiles[i].Color = color;
            _tiles[i].Enabled = true;
        }
    }

    /// <summary>
    /// Only x is read, so the ground is square. An object that is not an IBuildablePkg gives 0, and
    /// the loops then do nothing.
    /// </summary>
    private int GetTilesPerSide() => (BuildableView.VillageObject as IBuildablePkg)?.TileSize.x ?? 0;

    private void CenterTiles()
    {
        for (var i = 0; i < _tilesPerSide * _tilesPerSide; i++)
        {
            _tiles[i].Node.LocalPosition = CentreOfTile(i % _tilesPerSide, i / _tilesPerSide);
        }
    }

    // Most objects are never lifted, so tiles are made only when they first show.
    private void SpawnTiles()
    {
        var bundles = BuildableView.Assets.BundleTable;
        while (_tiles.Count < _tilesPerSide * _tilesPerSide)
        {
            var tile = WorldSprite("Tile").Sorted(VeyraInternalConstants.IsoLayer.UnplacedObjectFloorStr, 0);
            tile.Sprite = bundles.Require("ab/building_bases.ab").Sprite("moving_ground");
            tile.Material = bundles.Require(ComponentTemplates.Buildings).Material(OverlayTemplates.OverlayMaterial);
            tile.Node.SetParent(Ground);
            _tiles.Add(tile);
        }
    }

    /// <summary>
    /// Offsets are taken from the middle of the square. With 3 tiles per side the middle is 1 and x
    /// runs -100, 0, 100; with 2 it is 0.5 and x runs -50, 50.
    /// </summary>
    private Vector3 CentreOfTile(int x, int y)
    {
        var middle = (_tilesPerSide - 1) / 2f;
        return Transformation.TwoDToIsoDistance((x - middle) * TilePoints, (y - middle) * TilePoints);
    }

    private void HideAll() => _tiles.ForEach(static tile => tile.Enabled = false);
}
