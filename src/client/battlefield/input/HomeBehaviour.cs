namespace KJGame.Client.Battlefield;

/// <summary>At home the player selects, moves and collects from everything.</summary>
public sealed class HomeBehaviour(BattleFieldController battleField) : BuildableBehaviour(battleField);
