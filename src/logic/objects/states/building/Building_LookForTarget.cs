/*
 * Checks the target in Execute and moves on to Building_Attack when it can be hit at once; this
 * test comes first, so construction is looked at only without such a target.
 */
namespace KJGame.Logic.Objects;

/// <summary>A defence waiting for something to shoot at.</summary>
public sealed class Building_LookForTarget : KJState<Building>
{
    public static Building_LookForTarget Instance { get; } = new();

    public override void Execute(Building entity)
    {
        if (entity.TargetComp is { IsTargetPresent: true, IsAttacable: true, InAttackRange: true })
        {
            entity.FSM?.ChangeState(Building_Attack.Instance);
        }
        else if (entity.IsConstructing)
        {
            entity.FSM?.ChangeState(Building_Constructing.Instance);
        }
    }
}
