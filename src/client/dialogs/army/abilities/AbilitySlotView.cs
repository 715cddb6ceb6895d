/*
 * Draws one ability of a deck unit and follows its AbilitySlot through property change events.
 * GetInstance takes a view from the shared pool or builds one, then Init binds it to a slot and a
 * row and draws it. From then on a selection change animates the frame, and any other change
 * redraws the icon, padlock and button. ResetSlot undoes the binding, and until the next Init the
 * slot and row must not be read.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>An ability's icon, padlocked until it is unlocked and framed while it is equipped.</summary>
public sealed class AbilitySlotView : NodeComponent, IAbilityRowMember, IPoolable
{
    private const int PoolKind = 0;
    private const float PeakScale = 1.5f;
    private const float SlowSeconds = 0.1125f;
    private const float QuickSeconds = 0.0375f;

    private static readonly Vector2 SlotSize = new(84, 84);
    private static readonly KindPoolView<AbilitySlotView> Pool = new(1);

    private AbilitySlot? _slot;
    private AbilityView? _row;

    public AbilitySlotView() =>
        Button = Kit.Card("Button", IconImage.Stretch(6, 4, 6, 10), LockImage.Stretch(16, 12, 16, 20)).AsButton();

    public Image IconImage { get; } = Image("Icon").PassThrough();

    public Image LockImage { get; } = Image("Lock", "gui_lock").PassThrough();

    public Image SelectedImage { get; } =
        SlicedImage("Selected", "kit_selection", Image("Tick", "gui_v_icon").Size(40, 40).Anchor(Edge.BottomRight).PassThrough())
            .Stretch(-7).PassThrough();

    public SimpleButton Button { get; }

    public Node PopupPosition { get; } = Panel("PopupPosition", Vector2.One);

    public int Id { get; set; } = SlotIds.NoColumn;

    public AbilitySlot AbilitySlot => _slot.Bound();

    private CCActionManager Actions => _row.Bound().GameScene.Director.ActionManager;

    public static Node Build(AbilitySlotView view) =>
        Panel("AbilitySlotView", SlotSize, view.Button, view.SelectedImage, view.PopupPosition.Anchor(Edge.Bottom));

    public static AbilitySlotView GetInstance(AbilitySlot slot, AbilityView armyView)
    {
        AbilitySlotView view = Pool.Pop(PoolKind) ?? UiTemplates.Create<AbilitySlotView>();
        view.Init(slot, armyView);
        return view;
    }

    /// <summary>
    /// The order matters: Actions is reached through _row, and the unsubscription through _slot, so
    /// both fields are cleared last. Without the unsubscription, a pooled view would go on
    /// answering its former slot.
    /// </summary>
    public void ResetSlot()
    {
        Actions.RemoveAllActionsFromTarget(SelectedImage.Node);
        AbilitySlot.PropertyChanged -= PropertyChanged;
        _slot = null;
        _row = null;
    }

    public void PushToPool() => Pool.Push(PoolKind, this);

    public void ClearedFromPool() => Node.Destroy();

    private void Init(AbilitySlot abilitySlot, AbilityView abilityView)
    {
        _slot = abilitySlot ?? throw new ArgumentNullException(nameof(AbilitySlot));
        _row = abilityView ?? throw new ArgumentNullException(nameof(AbilityView));
        abilitySlot.PropertyChanged += PropertyChanged;
        // Joining the row comes before naming the node, because the name reads Id, which nothing
        // in this class assigns.
        abilityView.AbilityCollectionView.Add(this);
        Node.Name = $"Ability{Id}";
        Node.SetParent(abilityView.AbilitiesTransform);
        // A newly bound view takes its final frame scale at once; only later selection changes are
        // animated.
        SelectedImage.Node.LocalScale = abilitySlot.IsSelected ? Vector3.One : Vector3.Zero;
        UpdateLook();
    }

    private void PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(AbilitySlot.IsSelected))
        {
            ShowSelectedImage(AbilitySlot.IsSelected);
        }
        else
        {
            UpdateLook();
        }
    }

    private void UpdateLook()
    {
        AbilitySlot slot = AbilitySlot;
        // A slot without data hides the whole node, which is why the icon names below are read
        // null-safely.
        Node.Active = slot.Data is not null;
        IconImage.Sprite = slot.Assets.SpriteIn(slot.Data?.IconSWF, slot.Data?.IconExportName);
        IconImage.Enabled = !slot.IsLocked;
        LockImage.Enabled = slot.IsLocked;
        Button.IsEnabled = slot.Enabled && !slot.IsLocked;
        SelectedImage.Node.Active = slot.IsSelectable;
    }

    /// <summary>The frame swells, then settles or shrinks to nothing.</summary>
    private void ShowSelectedImage(bool show)
    {
        // A quick second change would otherwise leave two sequences driving the same scale.
        Actions.RemoveAllActionsFromTarget(SelectedImage.Node);
        // Both directions last 0.15 s. Showing takes 0.1125 s to reach 1.5 and 0.0375 s to settle
        // at 1; hiding takes 0.0375 s to reach 1.5 and 0.1125 s to shrink to 0.
        var swell = CCScaleTo.GetInstance(show ? SlowSeconds : QuickSeconds, PeakScale);
        var settle = show ? CCScaleTo.GetInstance(QuickSeconds, 1) : CCScaleTo.GetInstance(SlowSeconds, 0);
        Actions.AddAction(CCSequence.GetInstance(swell, settle), SelectedImage.Node);
    }
}
