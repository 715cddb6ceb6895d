using System.ComponentModel;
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

    /// <summary>Under the object, unless that would put buttons past the edge of the view: then as near as fits.</summary>
    private Vector3 KeptInView(Vector3 place)
    {
        if (_activeViews.Count == 0)
        {
            return place;
        }

        Vector2 reach = _activeViews[0].Reach(_activeViews.Count) + new Vector2(EdgeMargin);
        Rect view = GroupView.BattleField.WorldCamera.Bounds;
        float x = Math.Max(view.X + reach.X, Math.Min(view.Max.X - reach.X, place.X));
        float y = Math.Max(view.Y + reach.Y, place.Y);
        return new Vector3(x, y, place.Z);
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
