/*
 * Shows four arrows around a village object while it is selected, active and in a level in its
 * home state. Constructor ties the arrows to one object view; OnEnter then reads the object's
 * state, and VillageObject_Event keeps up with its changes. Selecting places the arrows and plays
 * the pop-in, and deselecting plays it in reverse. Visibility rests on _selected and _activated,
 * which UpdateVisible combines, while the player decides when a change of selection shows.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Four arrows around the selected object, or row of walls, to show that it can be dragged.</summary>
public sealed class BuildableArrowsView : NodeComponent
{
    private const int TilePoints = 100;
    private const int MinTilesPerSide = 2;

    /// <summary>How far from the centre the arrows stand, as a share of the object's side.</summary>
    private const float Reach = 0.8f;

    /// <summary>In the order -x, +x, +y, -y.</summary>
    private static readonly string[] ArrowsExportNames =
        ["gui_grid_arrow_down_left", "gui_grid_arrow_up_right", "gui_grid_arrow_up_left", "gui_grid_arrow_down_right"];

    private readonly WorldSprite[] _arrows = Repeat(ArrowsExportNames.Length, i => WorldSprite($"Arrow{i}").Disabled());
    private readonly CCActionPlayer _actionPlayer = new();
    private VillageObjectView? _buildableView;
    private bool _selected;
    private bool _activated = true;

    /// <summary>Pops the arrows in and out; the holder may watch it to learn when they rest.</summary>
    public CCActionPlayer ActionPlayer => _actionPlayer;

    private VillageObjectPkg Buildable => _buildableView.Bound().VillageObject;

    public static Node Build(BuildableArrowsView view) => Group(nameof(BuildableArrowsView), view._arrows);

    public void Constructor(VillageObjectView buildableView)
    {
        _buildableView = buildableView;
        for (var i = 0; i < _arrows.Length; i++)
        {
            // Sprite and position are matched by index alone, so the names and PlaceArrows must
            // keep the same order.
            _arrows[i].Sprite = buildableView.Assets.InterfaceSprite(ArrowsExportNames[i]);
        }

        // The scale is read once, here, so the node must already have its resting scale.
        _actionPlayer.AddAction(ActionFactory.CreatePopIn(Node.LocalScale), Node, isDirector: true);
        _actionPlayer.OnPlay += ActionPlayer_Changed;
        _actionPlayer.OnStop += ActionPlayer_Changed;
    }

    public void OnEnter()
    {
        SetSortingLayer();
        UpdateActive();
        UpdateSelected();
        // Settles visibility from both flags, whatever the player has reported by now.
        UpdateVisible();
    }

    public void OnExit()
    {
        _selected = false;
        _activated = true;
        // Leaving skips the shrinking: the player is reset and the arrows are hidden at once, as
        // _selected is already false.
        _actionPlayer.ResetToBeginning();
        UpdateVisible();
    }

    public void UpdateView(float dt)
    {
        if (!_actionPlayer.IsAtTheBeginning)
        {
            _actionPlayer.Update(dt);
        }
    }

    public void VillageObject_Event(KJEvent e)
    {
        switch (e.ChangedProperty())
        {
            case KJProperty.Active:
                UpdateActive();
                break;
            case KJProperty.SelectedIndex:
                UpdateSelected();
                SetSortingLayer();
                break;
            case KJProperty.Placed:
                SetSortingLayer();
                break;
            // Other objects need no update now, because UpdateSelected places their arrows when
            // they get index 0.
            case KJProperty.RotateCount when Buildable.SelectedIndex == 0:
                RepositionArrows();
                break;
        }
    }

    // The arrows appear as they begin to grow, and vanish only once they have shrunk.
    private void ActionPlayer_Changed(object? sender, EventArgs args)
    {
        if (_actionPlayer.IsAtTheBeginning)
        {
            UpdateVisible();
        }
    }

    private void SetSortingLayer()
    {
        var layer = PkgLogicUtils.GetIsPlacedValidTile(Buildable)
            ? VeyraInternalConstants.IsoLayer.PlacedObjectArrows
            : VeyraInternalConstants.IsoLayer.UnplacedObjectArrows;
        foreach (var arrow in _arrows)
        {
            arrow.SortingLayer = layer;
        }
    }

    private void UpdateActive()
    {
        // Selection alone is not enough: outside the home state an object can be selected and
        // still show no arrows.
        _activated = Buildable.Active && Buildable.VillagePkg.LevelPkg.IsHomeState;
        UpdateVisible();
    }

    private void UpdateSelected()
    {
        // Only index 0 counts, so a wall selected with another index in a row shows no arrows of
        // its own.
        _selected = Buildable.SelectedIndex == 0;
        if (_selected)
        {
            // Placed before the animation starts, so that the arrows grow where they belong.
            RepositionArrows();
        }

        _actionPlayer.Play(reverse: !_selected);
    }

    private void UpdateVisible()
    {
        Node.IsDrawn = _selected && _activated;
        foreach (var arrow in _arrows)
        {
            arrow.Enabled = _selected && _activated;
        }
    }

    private void RepositionArrows()
    {
        // A wall selected by itself is treated like any other object.
        if (Buildable is BuildingPkg { IsWall: true } && GetSelectedCount() > 1)
        {
            CenterArrowsMultiple();
        }
        else
        {
            CenterArrowsSingle();
        }
    }

    /// <summary>
    /// A side of 3 tiles gives 3 * 100 * 0.8 = 240 points each way from the centre. A side of 1 is
    /// raised to 2 and gives 160.
    /// </summary>
    private void CenterArrowsSingle() =>
        PlaceArrows(Vector2.Zero, new Vector2(GetTilesPerSide() * TilePoints * Reach));

    /// <summary>Around the rectangle of the selected row, whichever wall of it this is.</summary>
    private void CenterArrowsMultiple()
    {
        // Positions are relative to this wall, so the row's centre must be too. For walls at x 4
        // to 6 and y 5, halfSpan is (100, 0). Seen from the wall at x 4 the centre is (100, 0),
        // and from the one at x 6 it is (-100, 0). The reach of (200, 100) puts the arrows one
        // tile beyond the outermost walls.
        var lowest = GetLowerLeftTileSelected();
        var halfSpan = (GetTopRightTileSelected() - lowest) * TilePoints / 2;
        var fromLowest = (new Vector2(Buildable.TileX, Buildable.TileY) - lowest) * TilePoints;
        PlaceArrows(halfSpan - fromLowest, halfSpan + new Vector2(TilePoints));
    }

    /// <summary>
    /// Only the x size is used, and an object that is no IBuildablePkg counts as 0, which the
    /// minimum raises to 2.
    /// </summary>
    private int GetTilesPerSide() => Math.Max(MinTilesPerSide, (Buildable as IBuildablePkg)?.TileSize.x ?? 0);

    private int GetSelectedCount() => SelectedTiles().Count();

    /// <summary>
    /// With nothing selected the extreme seed itself would come back; the caller has made sure of
    /// more than one tile.
    /// </summary>
    private Vector2 GetLowerLeftTileSelected() => SelectedTiles().Aggregate(new Vector2(float.MaxValue), Vector2.Min);

    private Vector2 GetTopRightTileSelected() => SelectedTiles().Aggregate(new Vector2(float.MinValue), Vector2.Max);

    /// <summary>
    /// Runs over the buildings anew for each count, minimum and maximum. It takes in selected
    /// buildings of whatever kind, not just walls.
    /// </summary>
    private IEnumerable<Vector2> SelectedTiles() =>
        Buildable.VillagePkg.GetBuildings()
            .Where(building => !Pkg.IsNullOrNullFlag(building) && building.Selected)
            .Select(building => new Vector2(building.TileX, building.TileY));

    /// <summary>
    /// Both arguments are in points along the map's own axes; each sum is turned into an isometric
    /// offset only at the end.
    /// </summary>
    private void PlaceArrows(Vector2 centre, Vector2 reach)
    {
        _arrows[0].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X - reach.X, centre.Y);
        _arrows[1].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X + reach.X, centre.Y);
        _arrows[2].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X, centre.Y + reach.Y);
        _arrows[3].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X, centre.Y - reach.Y);
    }
}
