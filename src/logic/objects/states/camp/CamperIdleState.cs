/*
 * Alternates with the go-camp step to make campers wander. Enter sets a random waiting time, and
 * Execute sends the camper off when it has run out. A changed home tile ends the rest early.
 */
namespace KJGame.Logic.Objects;

/// <summary>Stands about for a random while, then strolls on.</summary>
public abstract class CamperIdleState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    private const int MinRestTicks = 60;
    private const int MaxRestTicks = 300;

    public override void Enter(T entity)
    {
        entity.PlayIdle();
        // Draws from the village's shared cosmetic sequence, so an extra or missing draw here
        // shifts the values that later callers get.
        entity.SetWaitingTicks(entity.Village.CosmeticRandom.Next(MinRestTicks, MaxRestTicks));
    }

    public override void Execute(T entity)
    {
        if (entity.WaitedUntilThatTick)
        {
            entity.GoTo(CampStep.GoCamp);
        }
    }

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_HomeTileChanged);

    public override bool OnMessage(T entity, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_HomeTileChanged)
        {
            return false;
        }

        entity.GoTo(CampStep.GoCamp);
        return true;
    }
}

/// <summary>A troop resting in camp.</summary>
public sealed class Armycamper_Idle : CamperIdleState<Character>
{
    public static Armycamper_Idle Instance { get; } = new();
}

/// <summary>A hero resting in camp.</summary>
public sealed class HeroArmycamper_Idle : CamperIdleState<Hero>
{
    public static HeroArmycamper_Idle Instance { get; } = new();
}
