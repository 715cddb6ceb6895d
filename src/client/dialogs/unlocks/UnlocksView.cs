using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>Draws the unlocks as a strip of cards that scrolls sideways; hidden when there are none.</summary>
public sealed class UnlocksView : NodeComponent
{
    private const float TitleHeight = 64;
    private const float StripHeight = UnlockSlotView.CardHeight + (2 * Theme.Gap);

    private readonly Label _unlocksTitleText = Kit.Heading("Title");
    private readonly LineLayout _unlockSlotsParent = Row("Slots", Theme.TightGap).Padding(Theme.Gap).Align(Edge.Left);
    private readonly ScrollArea _unlocksScrollRect;
    private readonly List<UnlockSlotView> _slotViews = [];

    public UnlocksView() => _unlocksScrollRect = Scroll("Scroll", Axis.Horizontal, _unlockSlotsParent);

    public IReadOnlyList<UnlockSlotView> SlotViews => _slotViews;

    private UnlocksModel Model { get => field.Bound(); set; }

    private GameSceneView Scene { get => field.Bound(); set; }

    public static Node Build(UnlocksView view) =>
        Panel("Unlocks", new Vector2(0, TitleHeight + Theme.TightGap + StripHeight),
            view._unlocksTitleText.Dock(Edge.Top, TitleHeight),
            Kit.Inset("Well", view._unlocksScrollRect.Stretch(Theme.BarInset)).Dock(Edge.Bottom, StripHeight));

    public void UnlocksViewConstructor(UnlocksModel unlocksModel, GameSceneView gameScene)
    {
        Model = unlocksModel;
        Scene = gameScene;
    }

    public void InitUnlocksView()
    {
        Node.Active = Model.IsActive;
        _unlocksTitleText.Text = Model.Title;
        _slotViews.AddRange(Model.Slots.Select(slot => UnlockSlotView.GetInstance(slot, _unlockSlotsParent, Scene.Assets)));
        _unlocksScrollRect.StopMovement();
        _unlocksScrollRect.HorizontalPosition = 0;
        _unlocksScrollRect.Enabled = true;
    }

    public void ResetUnlocks()
    {
        _slotViews.ForEach(view => view.PushToPool());
        _slotViews.Clear();
        _unlocksScrollRect.Enabled = false;
    }
}
