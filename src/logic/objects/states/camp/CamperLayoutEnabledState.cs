namespace KJGame.Logic.Objects;

/// <summary>Waits out of sight while the layout is edited, then walks back to the camp.</summary>
public abstract class CamperLayoutEnabledState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_EditLayoutDisabled);

    public override bool OnMessage(T entity, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_EditLayoutDisabled)
        {
            return false;
        }

        entity.GoTo(CampStep.GoCamp);
        return true;
    }
}

/// <summary>A troop hidden during layout editing.</summary>
public sealed class Armycamper_LayoutEnabled : CamperLayoutEnabledState<Character>
{
    public static Armycamper_LayoutEnabled Instance { get; } = new();
}

/// <summary>A hero hidden during layout editing.</summary>
public sealed class HeroArmycamper_LayoutEnabled : CamperLayoutEnabledState<Hero>
{
    public static HeroArmycamper_LayoutEnabled Instance { get; } = new();
}
