/*
 * Registers, under the shared UI bundle, the builders from which the log, raid and campaign views
 * are later instantiated. It must run before any of those views is made.
 */
namespace KJGame.Client.Battle;

/// <summary>Registers the templates of the battle logs, the raids and the campaign map.</summary>
public static class LogsTemplates
{
    public static void Register()
    {
        // Registered by name with a builder that takes no view, because the attack and defence
        // logs each add their own component to the same template.
        Templates.Add(UiTemplates.Bundle, BattleLogView.TemplateName, BattleLogView.Build);
        UiTemplates.Add<BattleLogEntryItemView>(BattleLogEntryItemView.Build);
        UiTemplates.Add<CharacterArmyBattleLogSlotView>(CharacterArmyBattleLogSlotView.Build);
        UiTemplates.Add<BeastArmyBattleLogSlotView>(BeastArmyBattleLogSlotView.Build);
        UiTemplates.Add<SpellArmyBattleLogSlotView>(SpellArmyBattleLogSlotView.Build);
        UiTemplates.Add<HeroArmyBattleLogSlotView>(HeroArmyBattleLogSlotView.Build);
        UiTemplates.Add<EnemyRaidsView>(EnemyRaidsView.Build);
        UiTemplates.Add<UnderAttackView>(UnderAttackView.Build);
        UiTemplates.Add<NpcView>(NpcView.Build);
        CampaignAreaTemplates.Register();
        Templates.Add<EnemyRaidEntryView>(
            UiTemplates.Bundle, EnemyRaidEntryView.TemplateName, EnemyRaidEntryView.Build);
    }
}
