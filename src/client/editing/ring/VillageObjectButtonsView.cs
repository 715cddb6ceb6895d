using System.ComponentModel;
using KJGame.Client.Battlefield;
using KJGame.Client.Scenes;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The ring on screen, which hangs under the first selected object. It is laid out in world units.</summary>
public sealed class VillageObjectButtonsView : NodeComponent
{
    // World units kept clear between the buttons and the edge of the view.
    private const float EdgeMargin = 0.15f;

    private readonly List<VillageObjectButtonView> _views = new(32);
    private readonly List<VillageObjectButtonView> _activeViews = new(5);
    private readonly Fader _fader = new();

    // The mode's buttons and widgets, in world units, as they stood when the ring was last placed.
    private readonly List<Rect> _fixedAreas = new(32);

    public VillageObjectButtonsModel Model { get => field.Bound(); private set; }

    public VillageObjectsGroupView GroupView { get => field.Bound(); private set; }

    public static Node Build(VillageObjectButtonsView view) =>
        WorldCanvas("ContextButtons", Vector2.One).Scale(1)
            .Sorted(VeyraInternalConstants.IsoLayer.WorldUIStr, VeyraInternalConstants.IsoLayer.OrderLayerMax)
            .With(view._fader).Node;

    public void Init(VillageObjectButtonsModel model, VillageObjectsGroupView groupView)
    {
        Model = model;
        GroupView = groupView;
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void Register(VillageObjectButtonView view) => _views.Add(view);

    public void UpdateView(float dt)
    {
        if (Model.ButtonGroupState == ButtonState.Inactive)
        {
            return;
        }

        foreach (VillageObjectButtonView view in _activeViews)
        {
            view.UpdateView(dt);
        }

        UpdatePosition();
    }

    public void SimUpdate(float ratio)
    {
        if (Model.ButtonGroupState != ButtonState.Inactive && Model.Group.Count > 0
            && Model.Group.First.ReportsChangeOf(KJProperty.Tile))
        {
            UpdatePosition();
        }
    }

    private void UpdatePosition()
    {
        if (GroupView.FirstVillageObjectView is { } first)
        {
            Node.Position = KeptInView(first.ObjectSpriteBottomPosition);
        }
    }

    /// <summary>
    /// Under the object, unless that would put buttons past the edge of the view or under the mode's fixed buttons
    /// and widgets: then as near as fits.
    /// </summary>
    private Vector3 KeptInView(Vector3 place)
    {
        if (_activeViews.Count == 0)
        {
            return place;
        }

        Vector2 reach = _activeViews[0].Reach(_activeViews.Count) + new Vector2(EdgeMargin);
        BattleFieldCamera camera = GroupView.BattleField.WorldCamera;
        Rect view = camera.Bounds;
        float x = Math.Max(view.X + reach.X, Math.Min(view.Max.X - reach.X, place.X));
        var near = new Vector2(x, Math.Max(view.Y + reach.Y, place.Y));
        Rect room = Rect.FromCorners(view.Min + reach, new Vector2(view.Max.X - reach.X, view.Max.Y));
        Vector2 clear = ClearOfFixedAreas(near, reach, room, camera);
        return new Vector3(clear, place.Z);
    }

    /// <summary>
    /// The ring's centre nearest to the given one at which the ring covers none of the fixed areas, if there is one
    /// in the room: the candidates put it against an edge of an area, sideways, upwards or downwards.
    /// </summary>
    private Vector2 ClearOfFixedAreas(Vector2 centre, Vector2 reach, Rect room, BattleFieldCamera camera)
    {
        _fixedAreas.Clear();
        GroupView.BattleField.Scene.CurrentState.CollectFixedAreas(_fixedAreas);
        for (int i = 0; i < _fixedAreas.Count; i++)
        {
            Rect screen = _fixedAreas[i];
            Vector2 a = camera.ScreenToWorld(screen.Min);
            Vector2 b = camera.ScreenToWorld(screen.Max);
            _fixedAreas[i] = Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
        }

        if (IsClear(centre, reach))
        {
            return centre;
        }

        Vector2 best = centre;
        float bestDistance = float.MaxValue;
        int count = _fixedAreas.Count;
        for (int i = -1; i < 2 * count; i++)
        {
            float x = i < 0 ? centre.X : SideOf(_fixedAreas[i / 2], i % 2 == 0, reach);
            for (int j = -1; j < 2 * count; j++)
            {
                float y = j < 0 ? centre.Y : LevelOf(_fixedAreas[j / 2], j % 2 == 0, reach);
                var candidate = new Vector2(x, y);
                float distance = Vector2.DistanceSquared(candidate, centre);
                if (distance < bestDistance && IsWithin(room, candidate) && IsClear(candidate, reach))
                {
                    (best, bestDistance) = (candidate, distance);
                }
            }
        }

        return best;
    }

    /// <summary>The centre that puts the ring just beside an area: to its right, or to its left.</summary>
    private static float SideOf(Rect area, bool right, Vector2 reach) =>
        right ? area.Max.X + reach.X : area.Min.X - reach.X;

    /// <summary>The centre that puts the ring, which hangs below it, just above an area, or just below it.</summary>
    private static float LevelOf(Rect area, bool above, Vector2 reach) => above ? area.Max.Y + reach.Y : area.Min.Y;

    private static bool IsWithin(Rect room, Vector2 point) =>
        point.X >= room.X && point.X <= room.Max.X && point.Y >= room.Y && point.Y <= room.Max.Y;

    private bool IsClear(Vector2 centre, Vector2 reach)
    {
        var ring = Rect.FromCorners(new Vector2(centre.X - reach.X, centre.Y - reach.Y), new Vector2(centre.X + reach.X, centre.Y));
        foreach (Rect area in _fixedAreas)
        {
            if (ring.Overlaps(area))
            {
                return false;
            }
        }

        return true;
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(Model.ButtonGroupState))
        {
            _fader.BlocksPointer = Model.ButtonGroupState == ButtonState.Active;
            if (Model.ButtonGroupState == ButtonState.Activating)
            {
                UpdatePosition();
            }
        }
        else if (args.PropertyName == nameof(Model.ActiveButtonListUpToDate) && Model.ActiveButtonListUpToDate)
        {
            _activeViews.Clear();
            foreach (VillageObjectButtonView view in _views)
            {
                if (view.Model.SiblingIndex != VillageObjectButton.InvalidSiblingIndex)
                {
                    _activeViews.Add(view);
                }
            }
        }
    }
}
