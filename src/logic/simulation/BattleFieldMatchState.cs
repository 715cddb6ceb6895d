namespace KJGame.Logic.Simulation;

/// <summary>The phase that a battle field's match is in.</summary>
public enum BattleFieldMatchState
{
    NoMatch = 0,
    PreMatch = 1,
    MatchOn = 2,
    EndMatch = 3,
    CancelMatch = 4,
}
