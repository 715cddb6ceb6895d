/*
 * Gives each kind of army slot in a replay its own view class, which ties an army kind to the
 * table its unit comes from and builds the slot's face. EquippedArmyReplayView picks the class by
 * the slot's KindId, and GetInstance creates it from its template and calls Constructor. The
 * hero's view does more: it embeds a card for the ability, hands it the slot's ability part, and
 * shows or hides its own card as the slot's Visible changes.
 */
using System.ComponentModel;

namespace KJGame.Client.Battle;

/// <summary>A troop's slot of a replay's army strip.</summary>
public sealed class CharacterEquippedReplaySlotView : EquippedReplaySlotView<CharacterData>
{
    public override int KindId => ArmyKind.Character;

    public static Node Build(CharacterEquippedReplaySlotView view) => Face(view);
}

/// <summary>A beast's slot of a replay's army strip.</summary>
public sealed class BeastEquippedReplaySlotView : EquippedReplaySlotView<CharacterData>
{
    /// <summary>
    /// Beasts use CharacterData as troops do, so the row type cannot tell the two apart; the kind
    /// does.
    /// </summary>
    public override int KindId => ArmyKind.Beast;

    public static Node Build(BeastEquippedReplaySlotView view) => Face(view);
}

/// <summary>A spell's slot of a replay's army strip.</summary>
public sealed class SpellEquippedReplaySlotView : EquippedReplaySlotView<SpellData>
{
    public override int KindId => ArmyKind.Spell;

    public static Node Build(SpellEquippedReplaySlotView view) => Face(view);
}

/// <summary>A hero's slot of a replay's army strip, which the card of the hero's ability takes over.</summary>
public sealed class HeroEquippedReplaySlotView : EquippedReplaySlotView<HeroData>
{
    public override int KindId => ArmyKind.Hero;

    /// <summary>
    /// Assigned in Build, so Build has to run before Constructor and Init, which both use it.
    /// </summary>
    public ActivateHeroEquippedReplayAbilitySlotView AbilityActivationView { get => field.Bound(); private set; }

    /// <summary>
    /// Narrows the slot to the hero's type. The cast fails for any other slot, which holds because
    /// the strip creates this view only for ArmyKind.Hero.
    /// </summary>
    public override HeroEquippedAttackSlot Slot => (HeroEquippedAttackSlot)base.Slot;

    public static Node Build(HeroEquippedReplaySlotView view)
    {
        view.AbilityActivationView = Elements.Embed<ActivateHeroEquippedReplayAbilitySlotView>(
            ActivateHeroEquippedReplayAbilitySlotView.Build);
        return Face(view, view.AbilityActivationView);
    }

    public override void Constructor(EquippedAttackSlot slot, EquippedArmyReplayView stripView)
    {
        base.Constructor(slot, stripView);
        // Comes after the base call, which takes in the slot that Slot is read from here.
        AbilityActivationView.Constructor(Slot.ActivateAbilitySlot);
    }

    public override void Init()
    {
        base.Init();
        // Sets the card from the current value, since a slot already hidden before this point
        // raises no further change to react to.
        UpdateVisible();
        AbilityActivationView.Init();
    }

    /// <summary>
    /// The base handler runs first for every property; only a change of Visible needs more here.
    /// </summary>
    protected override void Slot_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Slot_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(HeroEquippedAttackSlot.Visible))
        {
            UpdateVisible();
        }
    }

    /// <summary>
    /// Works both ways: a slot that becomes visible again brings its card back.
    /// </summary>
    private void UpdateVisible() => Card.Node.Active = Slot.Visible;
}
