/*
 * Draws one logged unit as a small card and keeps it in step with its slot model. Compose builds
 * the card and attaches the ability badge, Constructor then ties both to their slots, and Init
 * redraws everything each time the slot has been refilled. Between those redraws, the
 * Slot_PropertyChanged handlers update the single part whose property changed. The generic layer
 * adds the icon, which depends on the unit's table row, and the sealed classes supply only the
 * kind and the build step.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Shows a logged unit: its portrait, level and number, and the badge of its ability.</summary>
public abstract class ArmyBattleLogSlotView : VeyraSlotView, IArmyKind
{
    /// <summary>The strip draws the army's cards smaller than the bars do.</summary>
    public const float CardScale = 0.6f;

    /// <summary>
    /// Uses the same factor as the card in Compose, so the panel fits the scaled card: a card 100
    /// wide takes 60 in the strip.
    /// </summary>
    public static readonly Vector2 Size = ArmyCard.Size * CardScale;

    private ArmyBattleLogView? _armyBattleLogView;

    public abstract int KindId { get; }

    public ArmyCard Card { get => field.Bound(); private set; }

    public AbilityArmyBattleLogSlotView AbilitySlot { get => field.Bound(); private set; }

    public ArmyBattleLogView AttackView => _armyBattleLogView.Bound();

    public new ArmyBattleLogSlot Slot => (ArmyBattleLogSlot)base.Slot;

    protected Image IconImage => Card.Icon;

    /// <summary>
    /// Compose must have run before this, because it creates the AbilitySlot that is bound here.
    /// Binding doesn't fill the unit's card; that waits for Init.
    /// </summary>
    public void Constructor(ArmyBattleLogSlot slot, ArmyBattleLogView armyBattleLogView)
    {
        Constructor(slot);
        _armyBattleLogView = armyBattleLogView;
        AbilitySlot.Constructor(slot.AbilitySlot, this);
    }

    /// <summary>Brings every part in line with the slot, which was filled without notifications.</summary>
    public virtual void Init()
    {
        // The slot's Init writes its active flag straight to the backing field and its ResetSlot
        // mutes notifications, so a view learns of either change only through this call.
        ShowActive();
        // Levels count from 0 in the log and from 1 on the card: a unit with no logged upgrade has
        // level 0 and shows as 1. An empty slot's level of -1 gives 0.
        Card.UpgradeLevelText.Text = KJGameVeyraUtils.NumberString(Slot.UpgradeLevel + 1);
        Card.UnitAmountText.Text = KJGameVeyraUtils.XNumberString(Slot.UnitAmount);
        AbilitySlot.Init();
    }

    public override void ResetVeyraSlotView()
    {
    }

    protected Node Compose()
    {
        Card = ArmyCard.Create(KindId);
        // The strip doesn't show food cost, so that part of the shared card is switched off once,
        // at build time.
        Card.FoodCost.Node.Active = false;
        AbilitySlot = Card.AbilityIcon.Node.Add(new AbilityArmyBattleLogSlotView(Card.AbilityIcon));
        // The panel takes the concrete class's name, so the four kinds of view can be told apart
        // in the node tree.
        return Panel(GetType().Name, Size, Card.Scale(CardScale).Anchor(Edge.BottomLeft));
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(ArmyBattleLogSlot.Active):
                ShowActive();
                break;
            case nameof(ArmyBattleLogSlot.UpgradeLevel):
                Card.UpgradeLevelText.Text = KJGameVeyraUtils.NumberString(Slot.UpgradeLevel + 1);
                break;
            case nameof(ArmyBattleLogSlot.UnitAmount):
                Card.UnitAmountText.Text = KJGameVeyraUtils.XNumberString(Slot.UnitAmount);
                break;
        }
    }

    private void ShowActive()
    {
        if (Node.Active != Slot.Active)
        {
            Node.Active = Slot.Active;
        }
    }
}

/// <summary>A battle-log slot view whose unit is a row of one table.</summary>
public abstract class ArmyBattleLogSlotView<TCsvData> : ArmyBattleLogSlotView
    where TCsvData : CsvData
{
    /// <summary>
    /// The cast checks the table only. Troops and beasts both use CharacterData, so it can't tell
    /// their slots apart; ArmyBattleLogView does that by KindId.
    /// </summary>
    public new ArmyBattleLogSlot<TCsvData> Slot => (ArmyBattleLogSlot<TCsvData>)base.Slot;

    public override void Init()
    {
        base.Init();
        UpdateIcon();
    }

    /// <summary>
    /// An empty slot has no Data and so a null IconSprite, which clears the picture.
    /// </summary>
    public void UpdateIcon() => IconImage.Sprite = Slot.IconSprite;

    public override void ResetVeyraSlotView()
    {
        base.ResetVeyraSlotView();
        // Only the material is dropped here; the sprite, texts and visibility stay until the next
        // Init.
        IconImage.Material = null;
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // The base handles activity, level and amount, so leaving out this call would stop those
        // parts from following the slot.
        base.Slot_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(ArmyBattleLogSlot<TCsvData>.Data))
        {
            UpdateIcon();
        }
    }
}

public sealed class CharacterArmyBattleLogSlotView : ArmyBattleLogSlotView<CharacterData>
{
    public override int KindId => ArmyKind.Character;

    public static Node Build(CharacterArmyBattleLogSlotView view) => view.Compose();
}

public sealed class BeastArmyBattleLogSlotView : ArmyBattleLogSlotView<CharacterData>
{
    public override int KindId => ArmyKind.Beast;

    public static Node Build(BeastArmyBattleLogSlotView view) => view.Compose();
}

public sealed class SpellArmyBattleLogSlotView : ArmyBattleLogSlotView<SpellData>
{
    public override int KindId => ArmyKind.Spell;

    public static Node Build(SpellArmyBattleLogSlotView view) => view.Compose();
}

public sealed class HeroArmyBattleLogSlotView : ArmyBattleLogSlotView<HeroData>
{
    public override int KindId => ArmyKind.Hero;

    public static Node Build(HeroArmyBattleLogSlotView view) => view.Compose();
}

/// <summary>The badge of a logged unit's ability, in a corner of its card.</summary>
public sealed class AbilityArmyBattleLogSlotView(Image iconImage) : VeyraSlotView
{
    public ArmyBattleLogSlotView ArmyBattleLogSlot { get => field.Bound(); private set; }

    public new AbilityArmyBattleLogSlot Slot => (AbilityArmyBattleLogSlot)base.Slot;

    public void Constructor(AbilityArmyBattleLogSlot slot, ArmyBattleLogSlotView owner)
    {
        Constructor(slot);
        ArmyBattleLogSlot = owner;
        // The ability slot starts inactive, so drawing at once hides the badge before any log is
        // loaded. It stays hidden for a unit whose logged ability is missing or unknown to the
        // tables.
        Init();
    }

    public void Init()
    {
        ShowActive();
        iconImage.Sprite = Slot.IconSprite;
    }

    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(AbilityArmyBattleLogSlot.Active):
                ShowActive();
                break;
            case nameof(AbilityArmyBattleLogSlot.Data):
                iconImage.Sprite = Slot.IconSprite;
                break;
        }
    }

    private void ShowActive() => Node.Active = Slot.Active;
}
