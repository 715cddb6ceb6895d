/*
 * Draws a laboratory card and keeps its padlock, level badge, price tag and enabled look in step
 * with the slot. New data arrives through UpdateData and changed research flags through
 * PropertyChanged; both end in UpdateState, which redraws these parts from the slot's current
 * values. Since nothing is carried over from the previous state, the order in which the flags
 * change does not affect the final look.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Dialogs;

/// <summary>A unit's card in the laboratory, with the price of its next level.</summary>
public abstract class ArmyUpgradeSlotView : VillageObjectSlotView
{
    public static readonly Vector2 CellSize = new(196, 226);

    private readonly Image _padlock = Image("Padlock", "gui_lock").Size(64, 64).PassThrough();

    protected ArmyUpgradeSlotView()
    {
        // Must be assigned before the price tag is built, because the row below takes its label
        // and image from it.
        AmountTextImage = new(Label("Amount", Theme.Small).FontSize(30).OneLine(), Image("Resource").PassThrough());
        SlicedImage("PriceTag", "gui_price_tag",
                Row("Price", 4, AmountTextImage.Text, AmountTextImage.Image.Size(38, 38))
                    .Stretch(new Insets(10, 0)).Set(row => row.SqueezesLabels = true))
            .PassThrough().As(AmountTextImage);
    }

    public TextImageHorizontalLayout AmountTextImage { get; }

    public override ArmyUpgradeSlot VillageObjectSlot => (ArmyUpgradeSlot)base.VillageObjectSlot;

    public override Node Build(ArmySlotKind kind) =>
        Panel("UpgradeSlot", CellSize,
            Card(kind, new Insets(14, 10, 14, 52),
                AmountTextImage.Dock(Edge.Bottom, 48, new Insets(12, 16)),
                _padlock.Anchor(Edge.Bottom, 0, 14)));

    protected override void PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.PropertyChanged(sender, args);
        // IsLock is compared instead of nameof(IsLocked), since the slot announces the lock under
        // that name.
        if (args.PropertyName
            is nameof(ArmyUpgradeSlot.IsUpgrading) or nameof(ArmyUpgradeSlot.IsUpgradable) or ArmyUpgradeSlot.IsLock)
        {
            UpdateState();
        }
    }

    protected override void UpdateData()
    {
        base.UpdateData();
        Node.Name = $"Research {VillageObjectSlot.Data.Name}";
        UpdateState();
    }

    /// <summary>
    /// Stricter than the slot's own Enabled, which UpdateRequirements derives from the lock alone:
    /// an unlocked unit still looks disabled while its laboratory is too low, its research runs or
    /// no level is left.
    /// </summary>
    protected override void UpdateIsEnabled() =>
        SetEnabled(VillageObjectSlot is { IsLocked: false, IsUpgradable: true, IsUpgrading: false, IsMaxed: false });

    private void UpdateState()
    {
        UpdateIsEnabled();
        UpdateLevel();
        UpdatePriceTag(VillageObjectSlot);
    }

    /// <summary>A locked unit shows its padlock in place of its level, unless it is at its last level.</summary>
    private void UpdateLevel()
    {
        _padlock.Node.Active = VillageObjectSlot is { IsLocked: true, IsMaxed: false };
        LevelBadge.Node.Active = !_padlock.Node.Active;
    }

    private void UpdatePriceTag(ArmyUpgradeSlot slot)
    {
        // A unit at its last level keeps the tag even when locked, because the tag then carries
        // the maximum level text. Any other unit shows it only when unlocked and within the
        // laboratory's reach.
        AmountTextImage.Node.Active = slot is { IsMaxed: true } or { IsUpgradable: true, IsLocked: false };
        if (slot.IsMaxed)
        {
            ShowPrice(slot.MaxLevelText, null, ColorLib.Red);
        }
        else
        {
            // Reached for hidden tags too, so the price is filled in whether or not the tag is
            // active.
            ResourceData resource = slot.GetUpgradeResource;
            ShowPrice(
                KJGameVeyraUtils.NumberString(slot.GetUpgradeCost),
                slot.Assets.SpriteIn(resource.SWF, resource.ResourceIconExportName),
                slot.HasAmount ? ColorLib.White : ColorLib.Red);
        }
    }

    private void ShowPrice(string text, Sprite? icon, Color color)
    {
        AmountTextImage.Text.Text = text;
        AmountTextImage.Text.Color = color;
        AmountTextImage.Image.ShowSprite(icon);
    }
}
