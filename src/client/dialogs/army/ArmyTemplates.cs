/*
 * Declares which slot model, view and controller belong together for the army screens, and
 * registers their templates. There are three families, for upgrading, choosing and the deck, and
 * each covers characters, beasts, spells and heroes. The families are built when the class is
 * first used, so they are complete before registration walks through them.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The slots and pages of the laboratory and the army dialog.</summary>
public static class ArmyTemplates
{
    /// <summary>
    /// Each entry joins the three types of one unit kind. The hero entry alone passes a name as
    /// well, so renaming its view type does not change that string.
    /// </summary>
    public static SlotFamily UpgradeSlots { get; } = new SlotFamily()
        .With<CharacterArmyUpgradeSlot, CharacterArmyUpgradeSlotView, CharacterArmyUpgradeSlotController>()
        .With<BeastArmyUpgradeSlot, BeastArmyUpgradeSlotView, BeastArmyUpgradeSlotController>()
        .With<SpellArmyUpgradeSlot, SpellArmyUpgradeSlotView, SpellArmyUpgradeSlotController>()
        .With<HeroArmyUpgradeSlot, HeroArmyUpgradeSlotView, HeroArmyUpgradeSlotController>("HeroUpgradeSlotView");

    public static SlotFamily AvailableSlots { get; } = new SlotFamily()
        .With<CharacterArmyAvailableSlot, CharacterArmyAvailableSlotView, CharacterArmyAvailableSlotSlotController>()
        .With<BeastArmyAvailableSlot, BeastArmyAvailableSlotView, BeastArmyAvailableSlotSlotController>()
        .With<SpellArmyAvailableSlot, SpellArmyAvailableSlotView, SpellArmyAvailableSlotSlotController>()
        .With<HeroArmyAvailableSlot, HeroArmyAvailableSlotView, HeroArmyAvailableSlotSlotController>();

    public static SlotFamily DeckSlots { get; } = new SlotFamily()
        .With<CharacterArmyDeckSlot, CharacterArmyDeckSlotView, CharacterArmyDeckSlotController>()
        .With<BeastArmyDeckSlot, BeastArmyDeckSlotView, BeastArmyDeckSlotController>()
        .With<SpellArmyDeckSlot, SpellArmyDeckSlotView, SpellArmyDeckSlotController>()
        .With<HeroArmyDeckSlot, HeroArmyDeckSlotView, HeroArmyDeckSlotController>();

    public static void Register()
    {
        UpgradeSlots.RegisterTemplates();
        AvailableSlots.RegisterTemplates();
        DeckSlots.RegisterTemplates();
        UiTemplates.Add<AbilitySlotView>(AbilitySlotView.Build);
        UiTemplates.Add<UnitUpgradeView>(UnitUpgradeView.Build);
        // The four equip pages differ in view type but share one builder, so a layout change there
        // reaches them all.
        UiTemplates.Add<EquipTroopsView>(EquipArmyView.Build);
        UiTemplates.Add<EquipBeastsView>(EquipArmyView.Build);
        UiTemplates.Add<EquipSpellsView>(EquipArmyView.Build);
        UiTemplates.Add<EquipHeroesView>(EquipArmyView.Build);
    }
}
