namespace KJGame.Logic.Objects;

/// <summary>Makes a camper step aside, in any state, when the player starts editing the layout.</summary>
public abstract class CamperGlobalState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_EditLayoutEnabled);

    public override bool OnMessage(T entity, Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_EditLayoutEnabled)
        {
            entity.GoTo(CampStep.LayoutEnabled);
        }

        return false;
    }
}

/// <summary>A troop in camp, whatever it is doing.</summary>
public sealed class Armycamper_Global : CamperGlobalState<Character>
{
    public static Armycamper_Global Instance { get; } = new();
}

/// <summary>A hero in camp, whatever it is doing.</summary>
public sealed class HeroArmycamper_Global : CamperGlobalState<Hero>
{
    public static HeroArmycamper_Global Instance { get; } = new();
}
