/*
 * Runs the attack cycle of a defence through its AttackComponent, which Enter switches on and Exit
 * switches off. Execute waits until IsReady holds, then either starts the next attack or drops the
 * target and hands over to Building_LookForTarget.
 */
namespace KJGame.Logic.Objects;

/// <summary>A defence firing at its target. It decides anew only between two attacks.</summary>
public sealed class Building_Attack : KJState<Building>
{
    public static Building_Attack Instance { get; } = new();

    public override void Enter(Building entity) => entity.AttackComp?.AttackOn();

    public override void Execute(Building entity)
    {
        if (entity is not { AttackComp: { } attack, TargetComp: { } targeting } || !IsReady(attack))
        {
            return;
        }

        if (targeting is { IsTargetPresent: true, InAttackRange: true, IsAttacable: true })
        {
            attack.StartPreAttack();
            return;
        }

        if (targeting.IsTargetPresent)
        {
            targeting.ClearTarget();
        }

        entity.FSM?.ChangeState(Building_LookForTarget.Instance);
    }

    public override void Exit(Building entity) => entity.AttackComp?.AttackOff();

    /// <summary>
    /// Accepts both cooldown phases, so it covers the first attack and the later ones. Without ammo
    /// the defence stays in this state and keeps its target.
    /// </summary>
    private static bool IsReady(AttackComponent attack) =>
        (attack.IsPreAttackCooldown || attack.IsPostAttackCooldown) && attack.IsCooldownOver && attack.HasAmmo;
}
