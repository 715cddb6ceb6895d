using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Battle;

/// <summary>Counts down the preparation and then the battle, whose last seconds flash.</summary>
public sealed class BattleTimeView : CountdownView
{
    private const int WarningSeconds = 20;

    private bool _isBattleTime;

    /// <param name="isCampaign">The campaign has no time limit to show.</param>
    public void OnEnter(bool isCampaign)
    {
        _isBattleTime = false;
        Node.Active = !isCampaign;
        BeginPhase("TID_BATTLE_START_TIME");
    }

    public void BeginBattle()
    {
        _isBattleTime = true;
        BeginPhase("TID_BATTLE_END_TIME");
    }

    protected override Color ColorAt(int seconds) =>
        !_isBattleTime || seconds > WarningSeconds ? ColorLib.White : seconds % 2 == 0 ? ColorLib.Red : ColorLib.DarkRed;
}
