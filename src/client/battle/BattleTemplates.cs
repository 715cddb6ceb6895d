namespace KJGame.Client.Battle;

/// <summary>Registers the pages of the battle screens.</summary>
public static class BattleTemplates
{
    public static void Register()
    {
        UiTemplates.Add<BattleModeView>(BattleModeView.Build);
        UiTemplates.Add<AttackWhileShieldedView>(AttackWhileShieldedView.Build);
        UiTemplates.Add<EndBattleView>(EndBattleView.Build);
        UiTemplates.Add<EndReplayView>(EndReplayView.Build);
    }
}
