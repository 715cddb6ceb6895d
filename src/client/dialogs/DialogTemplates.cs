/*
 * Ties each dialog view type to the function that builds its node tree, so one builder can serve
 * several views. The five info pages share one builder and the five upgrade pages another, while
 * an ability's bubble content has its own. A new page of either sort needs only a line here,
 * provided that its view type fits the shared builder.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Registers the templates of the info and upgrade pages.</summary>
public static class DialogTemplates
{
    public static void Register()
    {
        UiTemplates.Add<BuildingInfoView>(VillageObjectInfoView.Build);
        UiTemplates.Add<TrapInfoView>(VillageObjectInfoView.Build);
        UiTemplates.Add<CharacterInfoView>(VillageObjectInfoView.Build);
        UiTemplates.Add<HeroInfoView>(VillageObjectInfoView.Build);
        UiTemplates.Add<SpellInfoView>(VillageObjectInfoView.Build);
        UiTemplates.Add<BuildingUpgradeView>(VillageObjectUpgradeView.Build);
        UiTemplates.Add<TrapUpgradeView>(VillageObjectUpgradeView.Build);
        UiTemplates.Add<CharacterUpgradeView>(VillageObjectUpgradeView.Build);
        UiTemplates.Add<HeroUpgradeView>(VillageObjectUpgradeView.Build);
        UiTemplates.Add<SpellUpgradeView>(VillageObjectUpgradeView.Build);
        UiTemplates.Add<AbilityInfoView>(AbilityInfoView.Build);
        // The lambda supplies the card colour, which the shared slot builder takes as a second
        // argument.
        UiTemplates.Add<BuildingUnlockSlotView>(view => UnlockSlotView.Build(view, CardColor.Blue));
        UiTemplates.Add<TrapUnlockSlotView>(view => UnlockSlotView.Build(view, CardColor.Blue));
        UiTemplates.Add<CharacterUnlockSlotView>(view => UnlockSlotView.Build(view, CardColor.Blue));
        UiTemplates.Add<SpellUnlockSlotView>(view => UnlockSlotView.Build(view, CardColor.Purple));
        UiTemplates.Add<AbilityUnlockSlotView>(view => UnlockSlotView.Build(view, CardColor.Gold));
    }
}
