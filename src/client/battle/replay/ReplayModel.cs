namespace KJGame.Client.Battle;

/// <summary>The phase of a replay, and the models of its interface.</summary>
public sealed class ReplayModel(GameSceneModel scene) : GameModel(scene)
{
    public const float EndReplayDialogVictoryDelay = 1;
    public const float EndReplayDialogDefeatDelay = 0.5f;

    public ReplayModelState State { get; set => Set(ref field, value); } = ReplayModelState.PreAttackReplay;

    public EquippedAttackEntryModel EquippedArmy { get; } = new(scene, "TID_AVAILABLE_FOR_DEPLOY");

    public ReplayControlsModel ReplayControls { get; } = new();

    public ReplaySideModel Defender { get; } = new(scene);

    public ReplaySideModel Attacker { get; } = new(scene);

    public LevelBattleStatisticsModel Statistics => BattleFieldModel.Attacker.BattleStatistics;

    public float EndReplayDelaySeconds =>
        Statistics.Pkg.Stars < 1 ? EndReplayDialogDefeatDelay : EndReplayDialogVictoryDelay;

    public override void OnEnter()
    {
        State = ReplayModelState.PreAttackReplay;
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
