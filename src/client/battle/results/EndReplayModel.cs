namespace KJGame.Client.Battle;

/// <summary>The outcome of a replayed battle, for both of its sides.</summary>
public sealed class EndReplayModel(GameSceneModel scene) : BattleResultModel(scene)
{
    public override int KindId => ContentKind.EndReplay;

    public ReplaySideModel DefenderSide { get; } = new(scene);

    public ReplaySideModel AttackerSide { get; } = new(scene);

    public override void InitContentArea()
    {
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
