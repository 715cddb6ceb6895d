/*
 * Draws a single context button and plays its flight out of the ring's centre and back. Create
 * builds the node and ties it to the model and the ring; from then on the model's property changes
 * drive it. A new sibling index rebuilds the animation, Activating plays it forwards and
 * Inactivating backwards. When the player stops, one of the two completion events reaches the
 * button's controller, which settles the model's state and reports to the ring controller.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>
/// One context button on screen. Its root stays at the ring's centre and scales with the zoom; the tile flies out.
/// </summary>
public sealed class VillageObjectButtonView : NodeComponent
{
    private const float Spacing = 0.15f;
    private const float LowY = -1.3f;
    private const float HighY = -1.05f;
    private const float ZoomFactor = 0.5f;
    private const float UnitsPerPixel = 0.01f;

    /// <summary>
    /// Holds the flight and the fades together: its beginning is the hidden button, its end the
    /// shown one.
    /// </summary>
    private readonly CCActionPlayer _actionPlayer = new();
    private readonly Image _costPlate = SlicedImage("Plate", "gui_price_tag").PassThrough();
    private readonly Label _costText = Label("Amount", Theme.Small).OneLine();
    private readonly Image _costIcon = Image("Resource").Size(34, 34).PassThrough();

    public event Action? OnShowCompletedHandler;

    public event Action? OnHideCompletedHandler;

    public Image ButtonBGImage { get; } = SlicedImage("Button", "gui_white_building_button").Size(160, 160);

    public Image ButtonIconImage { get; } = Image("Icon").Size(100, 100).PassThrough();

    public Label TitleText { get; } = Label("Title", Theme.Small).FontSize(31).OneLine();

    public SimpleButton Button { get => field.Bound(); private set; }

    public VillageObjectButton Model { get => field.Bound(); private set; }

    private Node CostLabel { get => field.Bound(); set; }

    private VillageObjectButtonsView Ring { get => field.Bound(); set; }

    private WorldImageScaleOnOrtographicSize ZoomScaler { get => field.Bound(); set; }

    public static Node Build(VillageObjectButtonView view)
    {
        view.ButtonBGImage.Containing(
            view.ButtonIconImage.Anchor(Edge.Center, 0, 16),
            view.TitleText.Size(148, 40).Anchor(Edge.Bottom, 0, 12));
        view.Button = view.ButtonBGImage.AsButton().Set(button => button.IsWorldSpace = true).Scale(UnitsPerPixel);

        // Added afterwards, so that the price keeps its colours on a greyed button.
        view.CostLabel = Row("Cost", 4, view._costPlate.IgnoreLayout(), view._costText, view._costIcon)
            .Padding(14, 0).Size(0, 42).Anchor(Edge.Top, 0, 26).Node;
        return Group("VillageObjectButtonView", view.Button.Containing(view.CostLabel)).Inactive();
    }

    public static VillageObjectButtonView Create(VillageObjectButton model, VillageObjectButtonsView ring)
    {
        ArgumentNullException.ThrowIfNull(model, nameof(VillageObjectButton));
        ArgumentNullException.ThrowIfNull(ring, nameof(VillageObjectButtonsView));
        var view = UiTemplates.Create<VillageObjectButtonView>(ring);
        view.Init(model, ring);
        return view;
    }

    /// <summary>Buttons are centred under the object; three or four of them bow downwards in the middle.</summary>
    public static Vector2 CalculateLocalPosition(int siblingIndex, int count, float width)
    {
        // A 160 pixel tile is 1.6 units wide, which makes the step 1.75. Three buttons then sit at
        // x -1.75, 0 and 1.75, the outer two at y -1.05 and the middle one at -1.3; two buttons
        // sit at -0.875 and 0.875, both at -1.3.
        float step = width + Spacing;
        bool isRaised = count is 3 or 4 && (siblingIndex == 0 || siblingIndex == count - 1);
        return new Vector2(step * (siblingIndex - (count - 1) * 0.5f), isRaised ? HighY : LowY);
    }

    /// <summary>
    /// Interactable is what a tap is checked against, IsEnabled only the look, so a button whose
    /// model is disabled can still be tapped. UpdateLook applies the same rule when the model
    /// changes.
    /// </summary>
    public void SetInteractable(bool interactable)
    {
        Button.Interactable = interactable;
        Button.IsEnabled = interactable && Model.Enabled;
    }

    public void ShowImmediate()
    {
        // The ring has already set Activating, which started the animation; this skips the rest of
        // it. A button that is Active has nothing left to skip.
        if (Model.ButtonState != ButtonState.Active)
        {
            _actionPlayer.ResetToEnd();
        }
    }

    public void HideImmediate()
    {
        if (Model.ButtonState != ButtonState.Inactive)
        {
            _actionPlayer.ResetToBeginning();
        }
    }

    /// <summary>
    /// The animation moves on through this call, which the ring makes for the buttons in its
    /// current list.
    /// </summary>
    public void UpdateView(float dt)
    {
        ZoomScaler.UpdateView(dt);
        _actionPlayer.Update(dt);
    }

    private static void Show(Image image, string? sprite)
    {
        // Null switches the node off, so a button without a cost icon leaves no blank image
        // behind.
        image.Sprite = sprite is null ? null : Bundles.Sprite(sprite);
        image.Node.Active = sprite is not null;
    }

    private void Init(VillageObjectButton model, VillageObjectButtonsView ring)
    {
        Model = model;
        Ring = ring;
        ring.Register(this);
        ZoomScaler = new WorldImageScaleOnOrtographicSize(this)
        {
            GravityCenter = Vector3.Zero,
            MoveFactor = ZoomFactor,
            ScaleFactor = ZoomFactor,
        };
        ZoomScaler.SetMainCameraInternal(ring.GroupView.BattleField.WorldCamera);
        _actionPlayer.OnPlay += ActionPlayer_OnPlay;
        _actionPlayer.OnStop += ActionPlayer_OnStop;
        model.PropertyChanged += Model_PropertyChanged;
    }

    private void ActionPlayer_OnPlay(object? sender, EventArgs args)
    {
        // Build or the last hide left the node switched off, so it has to come back before the
        // tile can be seen flying.
        Node.Active = true;
        ZoomScaler.Reboot();
    }

    private void ActionPlayer_OnStop(object? sender, EventArgs args)
    {
        // A backward run ends at the beginning and a forward one at the end, so the position tells
        // a finished hide from a finished show.
        if (_actionPlayer.IsAtTheBeginning)
        {
            Node.Active = false;
            OnHideCompletedHandler?.Invoke();
        }
        else
        {
            OnShowCompletedHandler?.Invoke();
        }
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            // The controller runs its OnShow before it sets this state, so a cost filled in there
            // is already in the model when the look is drawn.
            case nameof(Model.ButtonState) when Model.ButtonState == ButtonState.Activating:
                UpdateLook();
                _actionPlayer.Play(reverse: false);
                break;
            case nameof(Model.ButtonState) when Model.ButtonState == ButtonState.Inactivating:
                _actionPlayer.Play(reverse: true);
                break;
            // The reset to the invalid index, which precedes each new layout, is not a place and
            // builds no animation.
            case nameof(Model.SiblingIndex) when Model.SiblingIndex != VillageObjectButton.InvalidSiblingIndex:
                RebuildAnimation();
                break;
            // Changes to a hidden button are not drawn, since Activating redraws the whole look
            // anyway.
            case not nameof(Model.ButtonState) when Model.ButtonState != ButtonState.Inactive:
                UpdateLook();
                break;
        }
    }

    private void UpdateLook()
    {
        TitleText.Text = Ring.GroupView.BattleField.Scene.Locales.GetTextTID(Model.TitleTID);
        Show(ButtonIconImage, Model.IconExportName);
        Show(_costIcon, Model.TopRightIconExportName);
        CostLabel.Active = Model.TopRightAmountColor.A > 0;
        _costText.Text = KJGameVeyraUtils.NumberString(Model.TopRightAmount);
        _costText.Color = Model.TopRightAmountColor;
        Button.IsEnabled = Model.Enabled && Button.Interactable;
    }

    private void RebuildAnimation()
    {
        // The old flight led to a place worked out for an earlier count, so it goes before the new
        // actions are added.
        _actionPlayer.ResetActions();
        Button.Node.LocalPosition = Vector3.Zero;
        Vector2 place = CalculateLocalPosition(
            Model.SiblingIndex, Ring.Model.ActiveButtonsCount, ButtonBGImage.Node.Width * UnitsPerPixel);
        _actionPlayer.AddAction(ActionFactory.CreateVillageObjectButtonSiblingPosition(place), Button.Node, true);
        foreach (Drawable part in (ReadOnlySpan<Drawable>)[ButtonBGImage, ButtonIconImage, TitleText, _costPlate])
        {
            _actionPlayer.AddAction(ActionFactory.CreateVillageObjectButtonFadeIn(), part, isDirector: false);
        }
    }
}
