/*
 * Handles taps on a resource bar and fills its info bubble. The icon opens the gem shop for
 * premium currency and toggles the bubble for the rest, while the plus button leads to the
 * resource shop. BubbleContents creates the rows and keeps them in _rows, where Update refreshes
 * them while the bubble is showing.
 */
namespace KJGame.Client.Scenes;

/// <summary>The buttons of a resource bar: its bubble and its ways to the shop.</summary>
public sealed class AvatarResourceBarController : WidgetController<AvatarResourceBarModel, AvatarResourceBarView>
{
    private readonly InfoBubble _bubble;
    /// <summary>
    /// Empty until the bubble asks for its contents, and again after OnExit, so Update has nothing
    /// stale to refresh.
    /// </summary>
    private BubbleRow[] _rows = [];

    public AvatarResourceBarController(
        AvatarResourceBarModel model, AvatarResourceBarView view, GameSceneController scene)
        : base(model, view, scene)
    {
        _bubble = new InfoBubble(scene, view.PopupPosition, view.IconButton);
        scene.OnTap(view.IconButton, OnIconClick);
        scene.OnTap(view.PlusButton, OnPlusClick);
    }

    public override void OnEnter() => _bubble.Create(BubbleContents);

    public override void Update(float dt)
    {
        if (_bubble.IsShowing)
        {
            Array.ForEach(_rows, static row => row.Refresh());
        }
    }

    public override void OnExit()
    {
        _rows = [];
        _bubble.Remove();
    }

    public void SetButtonInteractable(bool interactable)
    {
        View.IconButton?.Interactable = interactable;
        // Keeps the icon's colours while it cannot be pressed; the plus button gets no such
        // treatment. A bar built without buttons skips all three assignments.
        View.IconButton?.IsEnabled = true;
        View.PlusButton?.Interactable = interactable;
    }

    public void SetPlusButtonActive(bool active) => View.PlusButton?.SetActive(active);

    private ContentController?[] BubbleContents()
    {
        // Each row gets a function, not a number, so Refresh reads the model's current value.
        _rows =
        [
            new(_bubble.Pair(Model.MaxCapacityLabel), () => Model.MaxCapacity, KJGameVeyraUtils.NumberString),
            new(_bubble.Pair(Model.ProductionRateLabel), () => Model.ProductionRate, KJGameVeyraUtils.NumberString),
        ];
        return [_bubble.OptionalText(Model.HudInfo), .. _rows.Select(row => row.Content)];
    }

    private void OnIconClick()
    {
        if (Model.Data.PremiumCurrency)
        {
            Scene.ShowGemShop(Model.LevelModel);
        }
        else
        {
            _bubble.Toggle();
        }
    }

    private void OnPlusClick()
    {
        if (!Model.Data.PremiumCurrency)
        {
            Scene.ShowResourceShop(Model.LevelModel, Model.Data);
        }
    }
}
