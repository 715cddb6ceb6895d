/*
 * Holds the id of the unit that takes damage in place of this one. FowarderDamageComponent sends
 * the start and stop messages as units enter and leave its circle, and TakeHitpointsComponent
 * calls FowardDamage when hit points are lost while an id is set. The set of messages heard
 * depends on whether there is an id.
 */
namespace KJGame.Logic.Components;

/// <summary>Remembers the protector that takes its unit's damage, and sends the damage there.</summary>
public sealed class FowardedDamageComponent : Component
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(
        KJGameMsgs.Msg_FowardDamageToMe,
        KJGameMsgs.Msg_StopFowardDamageToMe,
        KJGameMsgs.Msg_SomebodyKilledMe,
        KJGameMsgs.Msg_AliveTimeExpired,
        KJGameMsgs.Msg_GettingTransform);

    // Without a protector only the two that start and stop the forwarding do anything, and they are taken.
    private static readonly ulong s_heardWithoutReceiver =
        KJGameMsgs.Mask(KJGameMsgs.Msg_FowardDamageToMe, KJGameMsgs.Msg_StopFowardDamageToMe);

    private int _damageReceiverId;

    public const int ID = 51;

    public override int ComponentID => ID;

    public override string ComponentName => "foward_damage";

    /// <summary>The protector's game id, or 0.</summary>
    public int DamageReceiverId
    {
        get => _damageReceiverId;
        private set
        {
            // Only a step between 0 and an id changes HeardMessages: 0 to 7 and 7 to 0 need
            // Rehear, 7 to 9 does not. The field is written before Rehear because HeardMessages
            // reads it.
            bool hearingChanges = (value == 0) != (_damageReceiverId == 0);
            _damageReceiverId = value;
            if (hearingChanges)
            {
                AttachedTo?.Rehear(this);
            }
        }
    }

    /// <summary>
    /// Names the given sender, not this unit, as the source of the damage. It needs a receiver
    /// other than 0, which TakeHitpointsComponent checks first.
    /// </summary>
    public void FowardDamage(int sender, int damage) => Messaging.DispatchDamage(0, sender, DamageReceiverId, damage);

    public override ulong HeardMessages => _damageReceiverId == 0 ? s_heardWithoutReceiver : s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        switch (telegram.Msg)
        {
            case KJGameMsgs.Msg_FowardDamageToMe:
                DamageReceiverId = telegram.Sender;
                return true;
            case KJGameMsgs.Msg_StopFowardDamageToMe:
                DamageReceiverId = 0;
                return true;
            // The guard belongs to this label alone: the death of any other unit goes to the
            // default and leaves the protector in place.
            case KJGameMsgs.Msg_SomebodyKilledMe when telegram.Sender == DamageReceiverId:
            case KJGameMsgs.Msg_AliveTimeExpired or KJGameMsgs.Msg_GettingTransform:
                DamageReceiverId = 0;
                return false;
            default:
                return false;
        }
    }

    public override void OnDead() => DamageReceiverId = 0;

    public override void ResetComponent() => DamageReceiverId = 0;
}
