namespace KJGame.Logic.Objects;

/// <summary>
/// Base of the states that characters and heroes share. A unit reaches a state only when it has the components that
/// the state works with, so the accessors here treat a missing one as a fault.
/// </summary>
public abstract class AgentState<T> : KJState<T>
    where T : VillageObject, IAgent
{
    protected static UnitTargetComponent Targeting(T unit) => unit.TargetComp ?? throw Lacks(unit, "target component");

    protected static VillageObject Target(T unit) => Targeting(unit).Target ?? throw Lacks(unit, "target");

    protected static PathPlannerComponent Planner(T unit) => unit.PathPlanner ?? throw Lacks(unit, "path planner");

    protected static SteeringComponent Steering(T unit) => unit.SteeringComp ?? throw Lacks(unit, "steering");

    protected static WeaponComponent Weapon(T unit) => unit.WeaponComp ?? throw Lacks(unit, "weapon");

    protected static bool HasAttackableTarget(T unit) =>
        Targeting(unit) is { IsTargetPresent: true, IsAttacable: true };

    protected static bool TargetsUnit(T unit) => LogicUtils.IsUnitKind(Target(unit).KindId);

    /// <summary>Only a flyer can go after a target that is in the middle of a jump.</summary>
    protected static bool CanPursueTarget(T unit) => unit.IsFlying || !TargetsUnit(unit) || !Targeting(unit).IsJumping;

    /// <summary>Stops the search for a better target, except for a healer, who keeps looking for patients.</summary>
    protected static void HoldTarget(T unit) => unit.TargetComp?.Paused = !unit.Heals;

    /// <summary>Sets off along the path that the planner holds.</summary>
    protected static void FollowPlannedPath(T unit)
    {
        Steering(unit).FollowPath(Planner(unit).GetPath());
        Planner(unit).ClearSearches();
    }

    /// <summary>Looks for a target or, when the unit has no attack, stands idle.</summary>
    protected static void StandReady(T unit) =>
        unit.GoTo(unit.Range is null ? TroopStep.Idle : TroopStep.LookForTarget);

    private static InvalidOperationException Lacks(T unit, string what) => new($"Unit '{unit.Name}' has no {what}.");
}
