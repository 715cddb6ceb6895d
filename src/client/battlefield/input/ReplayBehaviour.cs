namespace KJGame.Client.Battlefield;

/// <summary>In a replay, touches only move the camera.</summary>
public sealed class ReplayBehaviour(BattleFieldController battleField) : BattleFieldBehaviour(battleField)
{
    public override int MaxConcurrentTouches => 2;
}
