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

    private VillageObjectPkg Buildable => _buildableView.Bound().VillageObject;

    public static Node Build(BuildableArrowsView view) => Group(nameof(BuildableArrowsView), view._arrows);

    public void Constructor(VillageObjectView buildableView)
    {
        _buildableView = buildableView;
        for (var i = 0; i < _arrows.Length; i++)
        {
            _arrows[i].Sprite = buildableView.Assets.InterfaceSprite(ArrowsExportNames[i]);
        }

        _actionPlayer.AddAction(ActionFactory.CreatePopIn(Node.LocalScale), Node, isDirector: true);
        _actionPlayer.OnPlay += ActionPlayer_Changed;
        _actionPlayer.OnStop += ActionPlayer_Changed;
    }

    public void OnEnter()
    {
        SetSortingLayer();
        UpdateActive();
        UpdateSelected();
        UpdateVisible();
    }

    public void OnExit()
    {
        _selected = false;
        _activated = true;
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
        _activated = Buildable.Active && Buildable.VillagePkg.LevelPkg.IsHomeState;
        UpdateVisible();
    }

    private void UpdateSelected()
    {
        _selected = Buildable.SelectedIndex == 0;
        if (_selected)
        {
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
        if (Buildable is BuildingPkg { IsWall: true } && MeasureSelection(out var lowest, out var highest) > 1)
        {
            var halfSpan = (highest - lowest) * TilePoints / 2;
            var fromLowest = (new Vector2(Buildable.TileX, Buildable.TileY) - lowest) * TilePoints;
            PlaceArrows(halfSpan - fromLowest, halfSpan + new Vector2(TilePoints));
        }
        else
        {
            var tilesPerSide = Math.Max(MinTilesPerSide, (Buildable as IBuildablePkg)?.TileSize.x ?? 0);
            PlaceArrows(Vector2.Zero, new Vector2(tilesPerSide * TilePoints * Reach));
        }
    }

    /// <summary>Counts the selected buildings and finds the corner tiles of the rectangle around them.</summary>
    private int MeasureSelection(out Vector2 lowest, out Vector2 highest)
    {
        var count = 0;
        (lowest, highest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var building in Buildable.VillagePkg.GetBuildings())
        {
            if (!Pkg.IsNullOrNullFlag(building) && building.Selected)
            {
                var tile = new Vector2(building.TileX, building.TileY);
                (lowest, highest) = (Vector2.Min(lowest, tile), Vector2.Max(highest, tile));
                count++;
            }
        }

        return count;
    }

    private void PlaceArrows(Vector2 centre, Vector2 reach)
    {
        _arrows[0].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X - reach.X, centre.Y);
        _arrows[1].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X + reach.X, centre.Y);
        _arrows[2].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X, centre.Y + reach.Y);
        _arrows[3].Node.LocalPosition = Transformation.TwoDToIsoDistance(centre.X, centre.Y - reach.Y);
    }
}
