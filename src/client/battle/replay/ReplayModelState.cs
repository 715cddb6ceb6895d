namespace KJGame.Client.Battle;

/// <summary>The phases of a replay.</summary>
public enum ReplayModelState
{
    PreAttackReplay = 1,
    AttackReplay,

    /// <summary>The battle is over, and its last star may still be flying.</summary>
    PostAttackReplay,

    /// <summary>The result dialog has replaced the interface.</summary>
    PostAttackWithEndReplay,
}
