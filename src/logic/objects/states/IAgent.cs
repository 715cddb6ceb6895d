namespace KJGame.Logic.Objects;

/// <summary>
/// The steps of a troop's or hero's life in battle; each kind of unit has its own state for every step.
/// </summary>
public enum TroopStep
{
    Idle,
    LookForTarget,
    ChaseTarget,
    FollowPathToTarget,
    Attack,
    Pushback,
    Dead,
    EndBattle,
}

/// <summary>The steps of a troop's or hero's life in its army camp.</summary>
public enum CampStep
{
    Idle,
    GoCamp,
    LayoutEnabled,
}

/// <summary>What the states that characters and heroes have in common see of the unit they drive.</summary>
public interface IAgent : IUnit
{
    bool Heals { get; }

    /// <summary>The unit has no steering and cannot move.</summary>
    bool IsStatic { get; }

    bool ReceivesPushBack { get; }

    bool WaitedUntilThatTick { get; }

    SteeringComponent? SteeringComp { get; }

    PathPlannerComponent? PathPlanner { get; }

    RangeComponent? Range { get; }

    UnitTargetComponent? TargetComp { get; }

    WeaponComponent? WeaponComp { get; }

    SpawnTroopsComponent? SpawnTroopsComp { get; }

    void GoTo(TroopStep step);

    void GoTo(CampStep step);

    void PlayIdle();

    void PlayWalk();

    void SetWaitingTicks(int ticks);

    void EndBattleTimeAliveExpire();
}
