/*
 * Keeps a unit striking through its weapon's cooldown phases. Enter faces the target, holds it and
 * switches the weapon on; Execute then starts an attack whenever a cooldown ends. Between attacks
 * the search for a better target is released, and a Msg_TargetChanged makes the unit turn, chase
 * or give up. Exit lifts the pause, so the next state does not inherit a held target.
 */
namespace KJGame.Logic.Objects;

/// <summary>Strikes the target again and again, deciding anew between two attacks.</summary>
public abstract class TroopAttackState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void Enter(T entity)
    {
        entity.Face(Target(entity).Transform.Pos);
        entity.PlayIdle();
        HoldTarget(entity);
        Weapon(entity).AttackOn();
    }

    public override void Execute(T entity)
    {
        WeaponComponent weapon = Weapon(entity);
        if (weapon.IsPreAttackCooldown)
        {
            if (weapon.IsCooldownOver)
            {
                StartFirstAttack(entity);
            }
        }
        else if (weapon.IsPostAttackCooldown)
        {
            if (weapon.IsPostActionFrameCooldownOver)
            {
                // Once the post-action frame has passed, the targeting may pick someone better
                // before the next attack; StartNextAttack holds the target again.
                Targeting(entity).Paused = false;
            }

            if (weapon.IsCooldownOver)
            {
                StartNextAttack(entity);
            }
        }
    }

    public override void Exit(T entity) => Targeting(entity).Paused = false;

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_TargetChanged);

    public override bool OnMessage(T entity, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_TargetChanged)
        {
            return false;
        }

        if (Targeting(entity).IsTargetPresent)
        {
            TurnToNewTarget(entity);
        }

        return true;
    }

    /// <summary>
    /// Does not test the range, unlike StartNextAttack: it needs only a target that is present and
    /// attackable.
    /// </summary>
    private static void StartFirstAttack(T entity)
    {
        if (HasAttackableTarget(entity))
        {
            Weapon(entity).StartPreAttack();
        }
        else
        {
            GiveUp(entity);
        }
    }

    /// <summary>
    /// The order of the tests matters: a target in range is struck even if it is jumping, because
    /// CanPursueTarget is asked only when the unit would have to move.
    /// </summary>
    private static void StartNextAttack(T entity)
    {
        if (!HasAttackableTarget(entity))
        {
            GiveUp(entity);
        }
        else if (Targeting(entity).InAttackRange)
        {
            HoldTarget(entity);
            Weapon(entity).StartPreAttack();
        }
        else if (!CanPursueTarget(entity))
        {
            GiveUp(entity);
        }
        else if (!entity.IsStatic)
        {
            entity.GoTo(TroopStep.ChaseTarget);
        }
    }

    private static void TurnToNewTarget(T entity)
    {
        if (Targeting(entity).InAttackRange)
        {
            entity.Face(Target(entity).Transform.Pos);
        }
        else if (entity.IsStatic)
        {
            Console.WriteLine("I Should leave attack!, if im static and i cannot reach my new target");
            GiveUp(entity);
        }
        else
        {
            entity.GoTo(TroopStep.ChaseTarget);
        }
    }

    /// <summary>
    /// Clears the targets before changing step, so that the look-for-target step does not start
    /// with the one just rejected.
    /// </summary>
    private static void GiveUp(T entity)
    {
        Targeting(entity).ClearAllTargets();
        entity.GoTo(TroopStep.LookForTarget);
    }
}

/// <summary>A troop attacking its target.</summary>
public sealed class Troop_Attack : TroopAttackState<Character>
{
    public static Troop_Attack Instance { get; } = new();

    public override void Exit(Character entity)
    {
        base.Exit(entity);
        Weapon(entity).AttackOff();
    }
}

/// <summary>A hero attacking its target.</summary>
public sealed class HeroTroop_Attack : TroopAttackState<Hero>
{
    public static HeroTroop_Attack Instance { get; } = new();
}
