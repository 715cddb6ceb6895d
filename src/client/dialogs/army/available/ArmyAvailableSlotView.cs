/*
 * Lays out the card of a unit that may be picked for the deck and keeps its locked look in step
 * with the slot. Init draws the lock once, and PropertyChanged redraws it when the slot announces
 * IsLock. The base class handles the rest of the card, so each override calls it first.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>An available unit's card, with its name and an info button; grey and padlocked while it is locked.</summary>
public abstract class ArmyAvailableSlotView : VillageObjectSlotView
{
    private readonly Label _name = Label("Name", Theme.Small).OneLine();
    private readonly Image _padlock = Image("Padlock", "gui_lock").Size(56, 56).PassThrough();

    public SimpleButton InfoButton { get; } = Kit.InfoButton().Size(56, 56);

    public override ArmyAvailableSlot VillageObjectSlot => (ArmyAvailableSlot)base.VillageObjectSlot;

    public override Node Build(ArmySlotKind kind) =>
        Panel("AvailableSlot",
            Card(kind, new Insets(16, 10, 16, 44),
                _name.Dock(Edge.Bottom, 36, new Insets(12, 14)),
                _padlock.Anchor(Edge.TopLeft, 6, -6)),
            InfoButton.Anchor(Edge.TopRight, -6, -6));

    public override void Init(VillageObjectSlot slot, BaseView baseView)
    {
        base.Init(slot, baseView);
        UpdateLocked();
    }

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        // The info button is a sibling of the card in Build, not a child, so it is switched along
        // with it here.
        InfoButton.SetActive(visible);
    }

    protected override void PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.PropertyChanged(sender, args);
        if (args.PropertyName == ArmyAvailableSlot.IsLock)
        {
            UpdateLocked();
        }
    }

    protected override void UpdateData()
    {
        base.UpdateData();
        Node.Name = $"Available {VillageObjectSlot.Data.Name}";
        _name.ShowText(VillageObjectSlot.GetTIDText);
    }

    /// <summary>
    /// The level badge and the padlock swap places: exactly one of the two nodes is set active. The
    /// info button is left alone, whatever the lock says.
    /// </summary>
    private void UpdateLocked()
    {
        bool locked = VillageObjectSlot.IsLocked;
        SetEnabled(!locked);
        LevelBadge.Node.Active = !locked;
        _padlock.Node.Active = locked;
    }
}
