/*
 * Keeps a running count and weight of the attackers from the messages that TargetComponent sends
 * when it takes and leaves a target. BeginTargeted is raised when the count rises from 0 to 1 and
 * EndTargeted when it falls back to 0, so the two frame the whole time under aim, however many
 * attackers come and go between.
 */
namespace KJGame.Logic.Components;

/// <summary>Counts those who aim at its owner, and sums their weights.</summary>
public sealed class TargetedComponent : Component
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(
        KJGameMsgs.Msg_BeginTargeted, KJGameMsgs.Msg_EndTargeted, KJGameMsgs.Msg_FirstTimeBeginTargeting);

    public const int ID = 61;

    public event EventHandler? BeginTargeted;

    public event EventHandler? EndTargeted;

    public event EventHandler? SenderFirstTimeBeginTargeting;

    public override int ComponentID => ID;

    public override string ComponentName => "targeted";

    public int TargetedWeight { get; private set; }

    public int TargetedCount { get; private set; }

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_BeginTargeted:
                AddAttacker(telegram.ExtraInfo1);
                return true;
            case KJGameMsgs.Msg_EndTargeted:
                RemoveAttacker(telegram.ExtraInfo1);
                return true;
            case KJGameMsgs.Msg_FirstTimeBeginTargeting:
                // Only raises the event; the count and the weight are left to BeginTargeted.
                OnSenderFirstTimeBeginTargeting();
                return false;
            default:
                return false;
        }
    }

    public TargetedCompPkg ToPkg(VillageObjectPkg villageObjectPkg, TargetedCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    public override void ResetComponent()
    {
        TargetedWeight = 0;
        TargetedCount = 0;
        // Subscribers are dropped too, so they must subscribe again after a reset.
        BeginTargeted = null;
        EndTargeted = null;
        SenderFirstTimeBeginTargeting = null;
    }

    private void AddAttacker(int weight)
    {
        TargetedWeight += weight;
        // The weight and count are both updated before the event, so handlers read the new totals.
        // Attackers of weight 3 and 5 give a weight of 8 and a count of 2, but one event.
        if (++TargetedCount == 1)
        {
            OnBeginTargeted();
        }
    }

    private void RemoveAttacker(int weight)
    {
        TargetedWeight -= weight;
        // The count stops at 0, and an end that finds it there raises nothing.
        if (TargetedCount > 0 && --TargetedCount == 0)
        {
            OnEndTargeted();
        }
    }

    private void OnBeginTargeted() => Announce(BeginTargeted, KJEventId.BeginTargeted);

    private void OnEndTargeted() => Announce(EndTargeted, KJEventId.EndTargeted);

    private void OnSenderFirstTimeBeginTargeting() =>
        Announce(SenderFirstTimeBeginTargeting, KJEventId.SenderFirstTimeBeginTargeting);
}
