namespace KJGame.Client.Battlefield;

/// <summary>How far an attack has got.</summary>
public enum AttackState
{
    PreAttack,
    EnteringAttack,
    Attack,
    PostAttack,
    PostAttackWithEndBattle,
    ReturningHome,
    Surrending,
    SearchingForOpponent,
}

/// <summary>What came of an attempt to deploy.</summary>
public enum SpawnArmyResult
{
    Ok,
    FailNoSlotSelected,
    FailInvalidPlacement,
    FailAllTroopsOfKindDeployed,
    FailNoFoodLeft,

    /// <summary>The deployment before this one has not reached the snapshot yet.</summary>
    FailWaitingForFoodUpdate,
}

/// <summary>What the touches of an attack need of the attack mode.</summary>
public interface IArmyDeployer
{
    AttackState State { get; set; }

    /// <summary>Set once anything has been deployed.</summary>
    bool ArmySpawn { set; }

    /// <summary>Deploys the unit that is selected in the army bar.</summary>
    SpawnArmyResult Spawn(Vector2 worldPoint);
}
