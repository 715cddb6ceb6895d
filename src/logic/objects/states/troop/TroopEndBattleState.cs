namespace KJGame.Logic.Objects;

/// <summary>Stands down after the battle and waits to be called off the field.</summary>
public abstract class TroopEndBattleState<T> : AgentState<T>
    where T : VillageObject, IAgent
{
    public override void Enter(T entity)
    {
        entity.TargetComp?.Enabled = false;
        entity.Range?.Enabled = false;
        entity.WeaponComp?.Enabled = false;
        entity.SteeringComp?.Enabled = false;
    }

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_EndBattleKill);

    public override bool OnMessage(T entity, Telegram telegram)
    {
        if (telegram.Msg != KJGameMsgs.Msg_EndBattleKill)
        {
            return false;
        }

        entity.EndBattleTimeAliveExpire();
        return true;
    }
}

/// <summary>A troop that outlasted the battle.</summary>
public sealed class Troop_EndBattle : TroopEndBattleState<Character>
{
    public static Troop_EndBattle Instance { get; } = new();
}

/// <summary>A hero that outlasted the battle.</summary>
public sealed class HeroTroop_EndBattle : TroopEndBattleState<Hero>
{
    public static HeroTroop_EndBattle Instance { get; } = new();
}
