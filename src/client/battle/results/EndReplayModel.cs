/*
 * Gathers what the result page of a replay shows for both players: side models, trophies and label
 * texts. InitEndReplayModel stores the battle and fills the sides from it; ResetContentArea
 * releases them.
 */
namespace KJGame.Client.Battle;

/// <summary>The outcome of a replayed battle, for both of its sides.</summary>
public sealed class EndReplayModel(GameSceneModel scene) : BattleResultModel(scene)
{
    public override int KindId => ContentKind.EndReplay;

    /// <summary>The defender's name, badge and experience level.</summary>
    public ReplaySideModel DefenderSide { get; } = new(scene);

    /// <summary>The attacker's name, badge and experience level.</summary>
    public ReplaySideModel AttackerSide { get; } = new(scene);

    /// <summary>
    /// Each side's trophies come from its own statistics; neither figure is derived from the other.
    /// </summary>
    public int AtkTrophiesResult => Attacker.BattleStatistics.Pkg.TrohpiesResult;

    public int DefTrophiesResult => Defender.BattleStatistics.Pkg.TrohpiesResult;

    public string DefTitleLabelText => Locales.GetTextTID("TID_HUD_DEFENDER");

    public string AtkTitleLabelText => Locales.GetTextTID("TID_HUD_ATTACKER");

    public string DamageDoneLabel => Locales.GetTextTID("TID_OVERALL_DAMAGE_DONE");

    public string ReplayAgainButtonLabelText => Locales.GetTextTID("TID_REPLAY_PLAY_AGAIN");

    public void InitEndReplayModel(BattleFieldModel battleField)
    {
        SetBattleField(battleField);
        // Defender and Attacker read the field stored just above, so the order must stay.
        DefenderSide.OnEnter(Defender);
        AttackerSide.OnEnter(Attacker);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        DefenderSide.OnExit();
        AttackerSide.OnExit();
    }
}
