namespace KJGame.Logic.Components;

/// <summary>
/// Remembers the building that a unit must attack; the first taunter holds it until one of them dies.
/// </summary>
public sealed class TauntedComponent : StatsAwareComponent
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_Taunt, KJGameMsgs.Msg_SomebodyKilledMe);

    public const int ID = 35;

    public override int ComponentID => ID;

    public override string ComponentName => "taunted";

    /// <summary>The taunter's game id, or 0.</summary>
    public int TaunterId { get; private set; }

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_Taunt && TaunterId == 0)
        {
            SetTaunter(telegram.Sender);
        }
        else if (telegram.Msg == KJGameMsgs.Msg_SomebodyKilledMe && telegram.Sender == TaunterId)
        {
            SetTaunter(0);
        }

        return telegram.Msg == KJGameMsgs.Msg_Taunt;
    }

    public override void OnDead() => SetTaunter(0);

    public override void ResetComponent()
    {
        base.ResetComponent();
        TaunterId = 0;
    }

    private void SetTaunter(int id)
    {
        TaunterId = id;
        Stats.SetBase(Stat.Taunt_now, id != 0);
    }
}
