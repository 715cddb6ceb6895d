/*
 * Shows the stored food against the cost of one attack, with the wait for the next attack's worth.
 * OnEnter subscribes to the slots and draws the current state; later slot events call StartCount,
 * and UpdateView moves the number along and renews the time. The counter holds the amount on
 * display, which lags behind the model's while it runs.
 */
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>
/// The food over what one attack takes, with the time until the next attack's worth; red while less than one attack's
/// worth is stored. Where the stores hold several attacks' worth, the amount passes that figure.
/// </summary>
public sealed class FoodView : WidgetView<FoodModel>
{
    private readonly AmountCounter _counter = new();
    private readonly Image _icon = Image("Icon");
    /// <summary>
    /// Starts at -1, which no wait can equal, so the first pass writes the text even for 0 seconds.
    /// </summary>
    private int _shownSeconds = -1;

    public FoodView() => IconButton = HitArea("IconButton", _icon.Stretch().PassThrough()).AsButton();

    public SimpleButton IconButton { get; }

    public SimpleButton PlusButton { get; } = Hud.PlusButton();

    public Label AmountText { get; } = Label("Amount", Theme.Number).FontSize(36);

    public Label CapacityText { get; } = Label("Capacity", Theme.Small);

    public Label TimeRemainingText { get; } = Label("TimeRemaining", Theme.Small).FontSize(24);

    public Node PopupPosition { get; } = Hud.PopupPosition();

    public static Node Build(FoodView view) =>
        Hud.Pill("Food", view.IconButton,
            Elements.Row("Amounts", 3,
                view.AmountText.Size(0, 0),
                Label("Slash", Theme.Small, "/").Size(0, 0),
                view.CapacityText.Size(0, 0)).Stretch(48, 0, 36, 0),
            view.TimeRemainingText.AbovePill(),
            view.PlusButton,
            view.PopupPosition);

    public override void OnEnter()
    {
        base.OnEnter();
        _icon.Sprite = Model.Data.Icon(Scene.Assets);
        Subscriptions.OnAnyEvent(Model.AmountSlot, StartCount);
        Subscriptions.OnAnyEvent(Model.CapacitySlot, StartCount);
        _counter.JumpTo(Model.Amount);
        ShowCapacity();
        // Draws at once, with no time passed, instead of leaving the labels for the next frame.
        UpdateView(0);
    }

    public override void UpdateView(float dt)
    {
        if (_counter.Advance(dt))
        {
            AmountText.Text = KJGameVeyraUtils.NumberString(_counter.Value);
            // Follows the number on display, so it turns white as the count reaches an attack's
            // worth; the time below goes by the model's real amount.
            AmountText.Color = ColorOf(_counter.Value);
        }

        ShowTimeRemaining();
    }

    /// <summary>
    /// Exactly one attack's worth is white: at a cost of 200, 199 is red and 200 is not.
    /// </summary>
    private Color ColorOf(int amount) => amount < Model.AttackCapacity ? ColorLib.Red : ColorLib.White;

    private void StartCount()
    {
        ShowCapacity();
        Pop(_icon);
        _counter.CountTo(Model.Amount, Model.MaxCapacity);
    }

    /// <summary>
    /// One attack's share, not the whole store: a capacity of 600 with a multiplier of 3 shows 200.
    /// The counter still gets the full capacity.
    /// </summary>
    private void ShowCapacity() => CapacityText.Text = KJGameVeyraUtils.NumberString(Model.AttackCapacity);

    private void ShowTimeRemaining()
    {
        // Rounded up, so 0.4 seconds still shows as 1 and the text goes blank only when the wait
        // is over. It is formatted again only when the whole second changes.
        var seconds = (int)float.Ceiling(Model.NextAttackDuration);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            TimeRemainingText.Text = seconds == 0 ? "" : Scene.Locales.FormatRushTime(seconds, longFormat: false);
        }

        // Set on each pass, since the amount can cross the limit while the seconds stay the same.
        TimeRemainingText.Color = ColorOf(Model.Amount);
    }
}
