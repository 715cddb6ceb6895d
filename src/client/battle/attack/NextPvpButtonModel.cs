namespace KJGame.Client.Battle;

/// <summary>What the search for another opponent costs, and whether the player can pay for it at all.</summary>
public sealed class NextPvpButtonModel(GameSceneModel scene) : WidgetModel(scene, active: false)
{
    public int AttackCost { get; private set; }

    /// <summary>Zero or less when the gold is enough.</summary>
    public int MissingResourceAmount { get; private set; }

    private bool IsAffordable => MissingResourceAmount < 1
        || Avatar.Gems >= ResourceUtils.CalculateResourceCost(Assets, Matchmaking.AttackResourceName, MissingResourceAmount);

    public override void OnEnter()
    {
        AttackCost = Matchmaking.AttackCost(LevelModel);
        MissingResourceAmount = Matchmaking.MissingResourceAmount(LevelModel);
        Active = !Scene.BattleField.Defender.IsNpc && IsAffordable;
    }
}
