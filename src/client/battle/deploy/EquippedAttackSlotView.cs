using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>A slot of the deploy bar: a button that stands out while it is selected.</summary>
public abstract class EquippedAttackSlotView : EquippedSlotView
{
    private const float FlashSeconds = 0.1f;
    private const float SelectedScale = 1.07f;

    public SimpleButton Button { get => field.Bound(); private set; }

    public Image SelectedImage { get; } = SlicedImage("Selected", "kit_selection").Stretch(-7).PassThrough().Disabled();

    public EquippedArmyAttackView EquippedArmyView { get => field.Bound(); private set; }

    // The two ends of the flash, made once: the actions themselves go back to their pool when they have run.
    private Action ShowEnabledLook => field ??= () => Card.SetGreyed(false);

    private Action ShowDisabledLook => field ??= UpdateIsEnable;

    /// <summary>The face of a slot, as a button.</summary>
    protected static Node Build(EquippedAttackSlotView view, params INodeHolder?[] more)
    {
        var node = Face(view, more);
        view.Button = view.Card.Containing(view.SelectedImage).AsButton();
        view.Button.DoubleClickCheck = false;
        return node;
    }

    /// <summary>Makes a slot's view from the template that is named after the view's class.</summary>
    public static TView GetInstance<TView>(EquippedAttackSlot slot, EquippedArmyAttackView barView)
        where TView : EquippedAttackSlotView
    {
        var view = UiTemplates.Create<TView>();
        view.Constructor(slot, barView);
        return view;
    }

    public virtual void Constructor(EquippedAttackSlot slot, EquippedArmyAttackView barView)
    {
        ArgumentNullException.ThrowIfNull(slot, "EquippedAvatarArmyAttackModel");
        EquippedArmyView = barView ?? throw new NullReferenceException("AttackView");
        Constructor(slot, slot.Scene.Assets);
    }

    public override void Init()
    {
        base.Init();
        UpdateSelected();
    }

    /// <summary>Lights an empty slot up for a moment, to show why nothing was deployed.</summary>
    public void Flash()
    {
        var actions = Slot.Scene.App.Director.ActionManager;
        if (!actions.IsBusy(Node))
        {
            actions.Restart(
                Node,
                CCCallFunc.GetInstance(ShowEnabledLook),
                CCDelayTime.GetInstance(FlashSeconds),
                CCCallFunc.GetInstance(ShowDisabledLook),
                CCDelayTime.GetInstance(FlashSeconds));
        }
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Slot_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Slot.Selected))
        {
            UpdateSelected();
        }
    }

    private void UpdateSelected()
    {
        SelectedImage.Enabled = Slot.Selected;
        Node.Scale(Slot.Selected ? SelectedScale : 1);
    }
}

/// <summary>A slot of the deploy bar whose unit is a row of one table.</summary>
public abstract class EquippedAttackSlotView<TCsvData> : EquippedAttackSlotView
    where TCsvData : CsvData
{
    public override EquippedAttackSlot<TCsvData> Slot => (EquippedAttackSlot<TCsvData>)base.Slot;
}
