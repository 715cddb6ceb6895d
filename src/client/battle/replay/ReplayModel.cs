/*
 * Keeps the phase of a replay and fills the models that ReplayView reads. ReplayController drives
 * the phase through State, whose change notification makes the view show or hide its interface.
 * OnEnter loads both sides and the attacker's army from the battle field and OnExit releases them,
 * so the field must hold its battle before OnEnter runs.
 */
namespace KJGame.Client.Battle;

/// <summary>The phase of a replay, and the models of its interface.</summary>
public sealed class ReplayModel : GameModel
{
    public const float EndReplayDialogVictoryDelay = 1;
    public const float EndReplayDialogDefeatDelay = 0.5f;

    public ReplayModel(GameSceneModel scene)
        : base(scene)
    {
        EquippedArmy = new(this);
        ReplayControls = new(this);
        Defender = new(scene);
        Attacker = new(scene);
    }

    public ReplayModelState State { get; set => Set(ref field, value); } = ReplayModelState.PreAttackReplay;

    public EquippedArmyReplayModel EquippedArmy { get; }

    public ReplayControlsModel ReplayControls { get; }

    /// <summary>The defender's name, badge and experience level.</summary>
    public ReplaySideModel Defender { get; }

    /// <summary>The attacker's name, badge and experience level.</summary>
    public ReplaySideModel Attacker { get; }

    public LevelBattleStatisticsModel Statistics => BattleFieldModel.Attacker.BattleStatistics;

    /// <summary>
    /// Worked out anew on each read: 0 stars give 0.5 seconds, 1 star or more gives 1. The
    /// controller copies it when the match ends and counts it down once the stars have landed.
    /// </summary>
    public float EndReplayDelaySeconds =>
        Statistics.Pkg.Stars < 1 ? EndReplayDialogDefeatDelay : EndReplayDialogVictoryDelay;

    public string DefTitleLabelText => Scene.Locales.GetTextTID("TID_HUD_DEFENDER");

    public string AtkTitleLabelText => Scene.Locales.GetTextTID("TID_HUD_ATTACKER");

    public string DamageDoneLabelText => Scene.Locales.GetTextTID("TID_OVERALL_DAMAGE");

    public override void OnEnter()
    {
        // The view applies the first phase itself when it is entered.
        IsPropertyChangedEnabled = false;
        // A model entered again would otherwise keep its last phase, and the controller accepts
        // EndMatch only while the phase is below PostAttackReplay.
        State = ReplayModelState.PreAttackReplay;
        IsPropertyChangedEnabled = true;
        Defender.OnEnter(BattleFieldModel.Defender);
        Attacker.OnEnter(BattleFieldModel.Attacker);
        EquippedArmy.LoadFromAvatar(BattleFieldModel.Attacker.Avatar);
    }

    public override void OnExit()
    {
        Defender.OnExit();
        Attacker.OnExit();
        EquippedArmy.Reset();
    }

    public override void SimUpdate(float ratio) => EquippedArmy.SimUpdate(ratio);
}
