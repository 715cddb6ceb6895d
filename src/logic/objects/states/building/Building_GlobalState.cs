namespace KJGame.Logic.Objects;

/// <summary>Stops a defence when the battle ends or it is destroyed, whatever it is doing.</summary>
public sealed class Building_GlobalState : KJState<Building>
{
    public static Building_GlobalState Instance { get; } = new();

    public override ulong HeardMessages => KJGameMsgs.Bit(KJGameMsgs.Msg_EndBattle);

    public override bool OnMessage(Building entity, Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_EndBattle && entity.IsAlive)
        {
            entity.FSM?.ChangeState(Building_EndBattle.Instance);
        }

        return false;
    }

    public override void OnDead(Building entity) => entity.FSM?.ChangeState(Building_DeadState.Instance);
}
