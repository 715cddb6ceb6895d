/*
 * Draws one resource's amount, capacity and fill, and lets the number run towards each new amount.
 * Create builds the strip, Init binds the model, and Redraw subscribes to the slots and shows the
 * current state without counting. A slot event then calls StartCount, which gives the counter a
 * new target, and UpdateView advances it and rewrites the text and fill.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>A strip that shows the amount of a resource against its capacity, and counts toward every change.</summary>
public sealed class AvatarResourceBarView(string resourceName) : WidgetView<AvatarResourceBarModel>
{
    public static readonly Vector2 Size = new(330, 58);

    private readonly AmountCounter _counter = new();

    public string ResourceName { get; } = resourceName;

    public Label AmountText { get; } = Label("Amount", Theme.Number);

    public Label CapaityText { get; } = Label("Capacity", Theme.Small).FontSize(24);

    public Image Icon { get; } = Image("Icon");

    public SimpleButton? IconButton { get; private set; }

    public SimpleButton? PlusButton { get; private set; }

    public Image? BarAmountImage { get; private set; }

    public Node PopupPosition { get; } = Hud.PopupPosition(Size.X);

    /// <summary>
    /// A bar named for its resource. Gems have no capacity, so no fill, and their icon opens the shop.
    /// </summary>
    public static AvatarResourceBarView Create(string resourceName, bool hasButtons = true)
    {
        // A resource without a fill gets no plus button either, and a strip 220 wide instead of
        // 330.
        var fill = FillOf(resourceName);
        var view = new AvatarResourceBarView(resourceName);
        view.BarAmountImage = fill is null ? null : SlicedImage("Fill", fill);
        view.PlusButton = hasButtons && fill is not null ? Hud.PlusButton(Edge.Left) : null;
        var icon = HitArea("IconButton", view.Icon.Stretch().PassThrough()).Size(84, 84).Anchor(Edge.Right, 42, 2);
        // Without buttons the icon is still drawn, but IconButton stays null.
        view.IconButton = hasButtons ? icon.AsButton() : null;
        return Panel(resourceName, fill is null ? Size.WithX(220) : Size,
            Hud.Trough(view.BarAmountImage),
            view.AmountText.Stretch(36, 0, 52, 0).AlignRight().OneLine(),
            view.CapaityText.Size(240, 28).Anchor(Edge.TopRight, -52, 27).AlignRight(),
            view.PlusButton,
            icon,
            view.PopupPosition).Add(view);
    }

    public override void Init(AvatarResourceBarModel model, GameSceneView scene)
    {
        ArgumentException.ThrowIfNullOrEmpty(ResourceName);
        base.Init(model, scene);
        Icon.Sprite = model.Data.Icon(scene.Assets);
    }

    public override void UpdateView(float dt)
    {
        // The text and fill are rewritten only when Advance reports true, not on every frame.
        if (Model.Active && _counter.Advance(dt))
        {
            ShowAmount();
        }
    }

    protected override void Redraw()
    {
        base.Redraw();
        // Redraw can run more than once; without this each slot event would start the count and
        // pop the icon several times over.
        Subscriptions.Clear();
        if (Model.Active)
        {
            Subscriptions.OnAnyEvent(Model.AmountSlot, StartCount);
            Subscriptions.OnAnyEvent(Model.CapacitySlot, StartCount);
            // Jumps, so that a bar which has just appeared shows its amount at once instead of
            // counting up to it.
            _counter.JumpTo(Model.Amount);
            ShowCapacity();
            ShowAmount();
        }
    }

    private static string? FillOf(string resourceName) => resourceName switch
    {
        ResourceNames.Gold => "gui_yellow_bar_fill",
        ResourceNames.Stones => "kit_teal_bar_fill",
        ResourceNames.Food => "kit_orange_bar_fill",
        _ => null,
    };

    /// <summary>
    /// Writes the capacity at once; only the amount is counted, over the following updates.
    /// </summary>
    private void StartCount()
    {
        ShowCapacity();
        Pop(Icon);
        _counter.CountTo(Model.Amount, Model.MaxCapacity);
    }

    private void ShowCapacity() =>
        CapaityText.Text = Model.Data.PremiumCurrency ? "" : KJGameVeyraUtils.NumberString(Model.MaxCapacity);

    private void ShowAmount()
    {
        AmountText.Text = KJGameVeyraUtils.NumberString(_counter.Value);
        // Guards the division: with no capacity the fill stays as it was. The cast keeps
        // fractions, so 750 of 1000 gives 0.75 and not 0, and an amount above capacity, such as
        // 1200 of 1000, is held at 1.
        if (Model.MaxCapacity > 0)
        {
            BarAmountImage?.FillAmountAnchor(Math.Min(1, (float)_counter.Value / Model.MaxCapacity));
        }
    }
}
