namespace KJGame.Logic.Components;

/// <summary>
/// Remembers the building that a unit must attack; the first taunter holds it until one of them dies.
/// </summary>
public sealed class TauntedComponent : StatsAwareComponent
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_Taunt, KJGameMsgs.Msg_SomebodyKilledMe);

    // A death concerns the part only while a taunter holds it.
    private static readonly ulong s_heardUntaunted = KJGameMsgs.Bit(KJGameMsgs.Msg_Taunt);

    public const int ID = 35;

    public override int ComponentID => ID;

    public override string ComponentName => "taunted";

    /// <summary>The taunter's game id, or 0.</summary>
    public int TaunterId { get; private set; }

    public override ulong HeardMessages => TaunterId == 0 ? s_heardUntaunted : s_heardMessages;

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
        bool hearingChanges = (id == 0) != (TaunterId == 0);
        TaunterId = id;
        if (hearingChanges)
        {
            AttachedTo?.Rehear(this);
        }

        Stats.SetBase(Stat.Taunt_now, id != 0);
    }
}
