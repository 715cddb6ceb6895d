namespace KJGame.Client.Battle;

/// <summary>What the search for another opponent costs, and whether the player can pay for it at all.</summary>
public sealed class NextPvpButtonModel(AttackModel attackModel) : WidgetModel(attackModel.Scene, active: false)
{
    public const string AttackResourceName = Matchmaking.AttackResourceName;

    public AttackModel AttackModel { get; } = attackModel;

    public int AttackCost { get; private set => Set(ref field, value); }

    /// <summary>Zero or less when the gold is enough.</summary>
    public int MissingResourceAmount { get; private set => Set(ref field, value); }

    public string ButtonText => Locales.GetTextTID("TID_NEXT_MATCH");

    private bool IsAffordable => MissingResourceAmount < 1
        || Avatar.Gems >= ResourceUtils.CalculateResourceCost(Assets, AttackResourceName, MissingResourceAmount);

    /// <summary>Worked out once per opponent: the figures do not follow the gold while the attack goes on.</summary>
    public override void OnEnter()
    {
        AttackCost = Matchmaking.AttackCost(LevelModel);
        MissingResourceAmount = Matchmaking.MissingResourceAmount(LevelModel);
        Active = !AttackModel.Defender.Pkg.IsNpc && IsAffordable;
    }

    public override void OnExit()
    {
        base.OnExit();
        Active = false;
        AttackCost = MissingResourceAmount = 0;
    }
}
