namespace KJGame.Logic.Objects;

/// <summary>Waits for a push to die down. A unit without an attack then stands idle again.</summary>
public abstract class TroopPushbackState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_AddForceFinished, KJGameMsgs.Msg_PushbackFinished);

    public override void Enter(T entity)
    {
        entity.PlayIdle();
        InterruptTargetSearch(entity);
        HoldTarget(entity);
    }

    public override void Exit(T entity) => entity.TargetComp?.Paused = false;

    public override ulong HeardMessages => s_heardMessages;

    public override bool OnMessage(T entity, Telegram telegram)
    {
        if (telegram.Msg is not (KJGameMsgs.Msg_AddForceFinished or KJGameMsgs.Msg_PushbackFinished))
        {
            return false;
        }

        if (entity.TargetComp is { IsTargetPresent: true } targeting)
        {
            if (targeting.InAttackRange && targeting.IsAttacable)
            {
                entity.GoTo(TroopStep.Attack);
                return true;
            }

            targeting.ClearAllTargets();
        }

        StandReady(entity);
        return true;
    }

    /// <summary>By default a running search for a target goes on during the push.</summary>
    protected virtual void InterruptTargetSearch(T entity)
    {
    }
}

/// <summary>A troop being thrown back.</summary>
public sealed class Troop_Pushback : TroopPushbackState<Character>
{
    public static Troop_Pushback Instance { get; } = new();

    protected override void InterruptTargetSearch(Character entity)
    {
        if (entity.TargetComp is { IsLookingForTarget: true } targeting)
        {
            targeting.StopLookingForTarget();
        }
    }
}

/// <summary>A hero being thrown back.</summary>
public sealed class HeroTroop_Pushback : TroopPushbackState<Hero>
{
    public static HeroTroop_Pushback Instance { get; } = new();
}
