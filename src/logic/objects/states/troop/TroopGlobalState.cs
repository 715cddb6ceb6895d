/*
 * Turns battle-wide events into step changes for a unit, whatever its current state. A push goes
 * to the unit's steering and leads to the Pushback step, the end of the battle clears its targets
 * and leads to EndBattle, and death leads to Dead. The generic base holds the logic, and the two
 * sealed classes decide when path searches are dropped. The states keep no data per unit, so one
 * shared Instance serves them all.
 */
namespace KJGame.Logic.Objects;

/// <summary>Reacts, in any state, to pushes, to death and to the end of the battle.</summary>
public abstract class TroopGlobalState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    /// <summary>
    /// Names the same messages as the switch in OnMessage; keep the two in step.
    /// </summary>
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_EndBattle, KJGameMsgs.Msg_AddForce, KJGameMsgs.Msg_Pushback);

    public override ulong HeardMessages => s_heardMessages;

    public override bool OnMessage(T entity, Telegram telegram)
    {
        switch (telegram.Msg)
        {
            // A dead unit falls through to the default case, so the end of the battle does not
            // pull it out of its Dead step.
            case KJGameMsgs.Msg_EndBattle when entity.IsAlive:
                EndBattle(entity);
                return false;
            case KJGameMsgs.Msg_AddForce or KJGameMsgs.Msg_Pushback:
                Push(entity, telegram);
                return true;
            default:
                return false;
        }
    }

    public override void OnDead(T entity) => entity.GoTo(TroopStep.Dead);

    protected abstract bool DropsSearchesAtEnd(T entity);

    private static void Push(T entity, Telegram telegram)
    {
        // A push dropped here still counts as handled, because OnMessage returns true either way.
        if (!entity.IsAlive || entity.IsJumping || !entity.ReceivesPushBack)
        {
            return;
        }

        var push = new FixVec2(telegram.ExtraInfo1, telegram.ExtraInfo2);
        if (telegram.Msg == KJGameMsgs.Msg_AddForce)
        {
            Steering(entity).AddForce(push, (ForceMode)telegram.ExtraInfo3);
        }
        else
        {
            Steering(entity).Pushback(push);
        }

        entity.GoTo(TroopStep.Pushback);
    }

    private void EndBattle(T entity)
    {
        if (DropsSearchesAtEnd(entity))
        {
            entity.PathPlanner?.ClearSearches();
        }

        entity.TargetComp?.ClearAllTargets();
        entity.GoTo(TroopStep.EndBattle);
    }
}

/// <summary>A troop in battle, whatever it is doing.</summary>
public sealed class Troop_GlobalState : TroopGlobalState<Character>
{
    public static Troop_GlobalState Instance { get; } = new();

    protected override bool DropsSearchesAtEnd(Character entity) => !entity.IsStatic;
}

/// <summary>A hero in battle, whatever it is doing.</summary>
public sealed class HeroTroop_GlobalState : TroopGlobalState<Hero>
{
    public static HeroTroop_GlobalState Instance { get; } = new();

    protected override bool DropsSearchesAtEnd(Hero entity) => entity.IsStatic;
}
