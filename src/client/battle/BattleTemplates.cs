/*
 * Maps each battle view type to the Build method that makes it; the methods are handed over here,
 * not called. ClientTemplates.Register runs this with the other registrations, before any bundle
 * is loaded, so a new battle view that bundles refer to needs its entry by then.
 */
namespace KJGame.Client.Battle;

/// <summary>Registers the pages and the army slots of the battle screens.</summary>
public static class BattleTemplates
{
    public static void Register()
    {
        UiTemplates.Add<BattleModeView>(BattleModeView.Build);
        UiTemplates.Add<AttackWhileShieldedView>(AttackWhileShieldedView.Build);
        UiTemplates.Add<EndBattleView>(EndBattleView.Build);
        UiTemplates.Add<EndReplayView>(EndReplayView.Build);
        // Each of the four army kinds has two entries, one for the deploy bar and one for the
        // replay strip.
        UiTemplates.Add<CharacterEquippedAttackSlotView>(CharacterEquippedAttackSlotView.Build);
        UiTemplates.Add<BeastEquippedAttackSlotView>(BeastEquippedAttackSlotView.Build);
        UiTemplates.Add<SpellEquippedAttackSlotView>(SpellEquippedAttackSlotView.Build);
        UiTemplates.Add<HeroEquippedAttackSlotView>(HeroEquippedAttackSlotView.Build);
        UiTemplates.Add<CharacterEquippedReplaySlotView>(CharacterEquippedReplaySlotView.Build);
        UiTemplates.Add<BeastEquippedReplaySlotView>(BeastEquippedReplaySlotView.Build);
        UiTemplates.Add<SpellEquippedReplaySlotView>(SpellEquippedReplaySlotView.Build);
        UiTemplates.Add<HeroEquippedReplaySlotView>(HeroEquippedReplaySlotView.Build);
    }
}
