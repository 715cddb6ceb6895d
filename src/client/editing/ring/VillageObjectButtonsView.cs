/*
 * Places the ring under the selection and passes frame updates on to the buttons in it. Button
 * views register when they are created; each time the model reports a rebuilt list, those with a
 * valid sibling index become the active ones. Init has to come before the first button view is
 * created, because that view reads GroupView to find the camera. The node moves when the ring
 * starts to show and when a snapshot reports a new tile for the first object.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The ring on screen, which hangs under the first selected object. It is laid out in world units.</summary>
public sealed class VillageObjectButtonsView : NodeComponent
{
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
        // Inactivating still gets through, because the buttons need these updates to finish flying
        // back.
        if (Model.ButtonGroupState == ButtonState.Inactive)
        {
            return;
        }

        foreach (VillageObjectButtonView view in _activeViews)
        {
            view.UpdateView(dt);
        }
    }

    public void SimUpdate(float ratio)
    {
        // The count is checked before First is read, since the selection may be empty while the
        // ring is still hiding.
        if (Model.ButtonGroupState != ButtonState.Inactive && Model.Group.Count > 0
            && Model.Group.First.ReportsChangeOf(KJProperty.Tile))
        {
            UpdatePosition();
        }
    }

    /// <summary>At the foot of the first object's picture, even past the edge of the view: it is scrolled to.</summary>
    private void UpdatePosition()
    {
        if (GroupView.FirstVillageObjectView is { } first)
        {
            Node.Position = first.ObjectSpriteBottomPosition;
        }
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(Model.ButtonGroupState))
        {
            // The fader blocks the pointer only once the ring is fully out, not while it flies.
            _fader.BlocksPointer = Model.ButtonGroupState == ButtonState.Active;
            if (Model.ButtonGroupState == ButtonState.Activating)
            {
                UpdatePosition();
            }
        }
        else if (args.PropertyName == nameof(Model.ActiveButtonListUpToDate) && Model.ActiveButtonListUpToDate)
        {
            // The indexes are all set by now, so one pass sees the whole new list and not a
            // half-built one.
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
