using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>A deck entry's card over its abilities. As a target it wobbles and shows the switch icon instead.</summary>
public abstract class ArmyDeckSlotView : VillageObjectSlotView
{
    private const int WobbleTag = 1;
    private const float WobbleDegrees = 1.5f;
    private const float WobbleSeconds = 0.05f;
    private const float AbilityRowHeight = 84;

    public static readonly Vector2 CellSize = new(190, 266);

    public AbilityView AbilityView { get; } = Row("Abilities", Theme.TightGap).As<AbilityView>();

    public Image SwitchIcon { get; } = Image("SwitchIcon", "gui_switch_icon").Size(92, 92);

    public override ArmyDeckSlot VillageObjectSlot => (ArmyDeckSlot)base.VillageObjectSlot;

    private CCActionManager Actions => BaseView.Scene.Director.ActionManager;

    public override Node Build(ArmySlotKind kind)
    {
        // The deck rests disabled, and the army should not look it.
        Button.DisabledMaterial = null;

        // The switch icon looks like the thing to tap, so a tap on it counts as one on the card above it.
        SimpleButton switchButton = SwitchIcon.AsButton();
        switchButton.onClick.AddListener(ClickCardWhenTarget);
        return Panel("DeckSlot", CellSize,
            Card(kind, new Insets(14, 10, 14, 18)).Stretch(0, 0, 0, AbilityRowHeight + 4),
            AbilityView.Dock(Edge.Bottom, AbilityRowHeight),
            SwitchIcon.Anchor(Edge.Bottom, 0, 8));
    }

    public override void Init(VillageObjectSlot slot, BaseView baseView)
    {
        base.Init(slot, baseView);
        Node.Name = $"Deck{ColumnIndex}";
        AbilityView.Init(VillageObjectSlot.AbilityModel, baseView.Scene);
    }

    public override void ResetSlot()
    {
        RemoveAnim();
        AbilityView.ResetAbilities();
        base.ResetSlot();
    }

    protected override void PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.PropertyChanged(sender, args);
        if (args.PropertyName == nameof(VillageObjectSlot.IsInteractuable))
        {
            OnButtonInteractableChanged(VillageObjectSlot.IsInteractuable);
        }
    }

    // A tapped deck slot stays selected until the page closes, so a frame would tell the player nothing.
    protected override void UpdateIsSelectable() => SelectedImage.Node.Active = false;

    private void OnButtonInteractableChanged(bool isTarget)
    {
        SetEnabled(isTarget);
        AbilityView.SetActive(!isTarget);
        SwitchIcon.Node.Active = isTarget;
        RemoveAnim();
        if (isTarget)
        {
            AddAnim();
        }
    }

    private void ClickCardWhenTarget()
    {
        if (Button.Interactable)
        {
            Button.onClick.Invoke();
        }
    }

    private void AddAnim()
    {
        var wobble = CCRepeatForever.GetInstance(CCSequence.GetInstance(
            CCRotateTo.GetInstance(WobbleSeconds, WobbleDegrees),
            CCRotateTo.GetInstance(WobbleSeconds, -WobbleDegrees)));
        wobble.Tag = WobbleTag;
        Actions.AddAction(wobble, Node);
    }

    private void RemoveAnim()
    {
        Actions.RemoveActionByTag(WobbleTag, Node);
        Node.Rotation = 0;
    }
}
