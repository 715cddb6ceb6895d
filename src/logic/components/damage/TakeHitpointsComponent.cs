/*
 * Applies each Msg_TakeHitpoints to the owner's hit points and drives what follows from the
 * change. Take scales heals, writes the stat and answers the sender; the stat's change event leads
 * to OnHitpointsChanged, which forwards a loss to a protector or announces it, and at 0 lets
 * abilities react before SetDead. Because that part hangs on the stat and not on the message, a
 * loss written elsewhere takes the same path. A positive amount is damage, a negative one a heal.
 */
namespace KJGame.Logic.Components;

/// <summary>
/// The one way in for damage and healing: changes the hit points, answers the attacker, tells the owner's abilities
/// and declares the owner dead.
/// </summary>
public sealed class TakeHitpointsComponent : StatsAwareComponent
{
    private static readonly ulong s_heardMessages =
        KJGameMsgs.Mask(KJGameMsgs.Msg_TakeHitpoints, KJGameMsgs.Msg_SomebodyKilledMe);

    // A death concerns the part only while it remembers a healer, who may be the one that died.
    private static readonly ulong s_heardWithoutHealers = KJGameMsgs.Bit(KJGameMsgs.Msg_TakeHitpoints);

    public const int ID = 53;
    /// <summary>
    /// Only the starting capacity of the list, which can grow past it when the percentage table is
    /// longer.
    /// </summary>
    public const int HealerStackArraySize = 8;

    /// <summary>In a telegram's third extra value: the amount is a share returned to an attacker.</summary>
    public const int ReturnedShareMarker = 0x7CCB0001;

    private const string HealStackKey = "HEAL_STACK_PERCENT";

    /// <summary>
    /// Healer ids in the order of their first heal; the position picks the percentage.
    /// </summary>
    private readonly List<int> _healerStack = new(HealerStackArraySize);
    private readonly KJPropertyChangingEventHandler _hitpointsChanging;

    // Found once at set-up: a healer's every blow would otherwise look it up by name.
    private CsvDataRow<GlobalData>? _healStackPercentages;
    private int _nextHitpointsTakenEffectTick;
    private bool _isForwarding;

    public TakeHitpointsComponent()
    {
        _hitpointsChanging = Stats_PropertyChanging;
    }

    public event EventHandler? HitpointsTakenEffectEv;

    public override int ComponentID => ID;

    public override string ComponentName => "take_hitpoints";

    public int LastTakeHitPointsSenderId { get; private set; }

    public string? HitpointsTakenEffect { get; set; }

    public int HitpointsTakenEffectCooldownMS { get; set; }

    public FowardedDamageComponent? FowardedDamageComponent { get; set; }

    /// <summary>Damage that comes back while it is being forwarded stays, or two protectors would never stop.</summary>
    public bool WillForwardDamage => FowardedDamageComponent is { DamageReceiverId: not 0 } && !_isForwarding;

    private int Hitpoints => Stats.Get(Stat.Hitpoints_now);

    public void ClearLastTakeHitPointsSenderId() => LastTakeHitPointsSenderId = 0;

    public override ulong HeardMessages => _healerStack.Count == 0 ? s_heardWithoutHealers : s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_SomebodyKilledMe && IsOnOwnSide(telegram.Sender))
        {
            // Those behind the removed healer move up one place, so their next heals use an
            // earlier entry of the table.
            _healerStack.Remove(telegram.Sender);
            if (_healerStack.Count == 0)
            {
                AttachedTo?.Rehear(this);
            }
        }

        if (telegram.Msg != KJGameMsgs.Msg_TakeHitpoints)
        {
            return false;
        }

        // A blow still under way at the end must not change the result, which has been read by then.
        if (VillageObject.IsAlive && !BattleField.IsMatchOver)
        {
            Take(telegram.Sender, telegram.ExtraInfo1, telegram.ExtraInfo2, telegram.ExtraInfo3 == ReturnedShareMarker);
        }

        // Taken even when the owner is dead or the match is over; the amount is then dropped.
        return true;
    }

    public TakeHitpointsCompPkg ToPkg(VillageObjectPkg villageObjectPkg, TakeHitpointsCompPkg? convertPkg) =>
        CommonPkg(villageObjectPkg, convertPkg);

    public override void Awake()
    {
        base.Awake();
        Stats.PropertyChanging += _hitpointsChanging;
        _healStackPercentages = Assets.Rows<GlobalData>()[HealStackKey];
    }

    public override void ResetComponent()
    {
        Stats.PropertyChanging -= _hitpointsChanging;
        base.ResetComponent();
        _healerStack.Clear();
        _healStackPercentages = null;
        _nextHitpointsTakenEffectTick = 0;
        _isForwarding = false;
        LastTakeHitPointsSenderId = 0;
        HitpointsTakenEffect = null;
        HitpointsTakenEffectCooldownMS = 0;
        FowardedDamageComponent = null;
        HitpointsTakenEffectEv = null;
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Hitpoints_now && !VillageObject.IsDead)
        {
            var change = (KJPropertyChangedEventArgs<int>)args;
            OnHitpointsChanged(change.PreviousValue, change.CurrentValue);
        }
    }

    /// <summary>
    /// The comparisons bind tighter than the equality, so this asks whether both ids lie on the
    /// same side of AttackerIdBase.
    /// </summary>
    private bool IsOnOwnSide(int id) =>
        id >= LogicConstants.AttackerIdBase == VillageObject.Id >= LogicConstants.AttackerIdBase;

    private void Take(int sender, int amount, int returnPercentage, bool isReturnedShare)
    {
        if (amount >= 0)
        {
            // Set before the stat is written, because Forward reads it while the change is being
            // handled.
            LastTakeHitPointsSenderId = sender;
        }
        else if (!isReturnedShare)
        {
            // A heal of -50 at 60 percent becomes -30. A returned share skips this, so it is not
            // weakened and its sender takes no place among the healers.
            amount = amount * HealPercentageOf(sender) / 100;
        }

        Messaging.DispatchMsg(0, VillageObject.Id, sender, KJGameMsgs.Msg_YouHitMe);
        int before = Hitpoints;
        Stats.AddBase(Stat.Hitpoints_now, -amount);
        // Read again instead of computed, so the share and the kill message rest on what is left
        // after the handlers have run, such as a loss given back by Forward.
        int after = Hitpoints;

        // A drop from 200 to 120 with 25 percent returns 20 as damage; with -25 percent it returns
        // -20, which heals the attacker. The share travels with a percentage of 0, so it is not
        // answered by a share in turn.
        int share = returnPercentage * (before - after) / 100;
        if (share != 0)
        {
            Messaging.DispatchMsg(
                0, VillageObject.Id, sender, KJGameMsgs.Msg_TakeHitpoints, share, 0, ReturnedShareMarker);
        }

        VillageObject.SendMessage(KJGameMsgs.Msg_OnBeenHit);
        if (after == 0)
        {
            Messaging.DispatchMsg(0, VillageObject.Id, sender, KJGameMsgs.Msg_YouKillMe);
        }
    }

    /// <summary>
    /// Each further healer of one object heals less; those past the table's end share its last entry.
    /// </summary>
    private int HealPercentageOf(int healer)
    {
        // Without a table every healer counts in full. Past this point the first entry exists, so
        // the first healer always gets a place and the position below cannot be -1.
        if (_healStackPercentages is not { } percentages || percentages[0] is null)
        {
            return 100;
        }

        int position = _healerStack.IndexOf(healer);
        if (position < 0)
        {
            // With three entries, a fourth healer finds none at index 3, is not added, and uses
            // position 2 like the third.
            if (percentages[_healerStack.Count] is not null)
            {
                _healerStack.Add(healer);
                if (_healerStack.Count == 1)
                {
                    AttachedTo?.Rehear(this);
                }
            }

            position = _healerStack.Count - 1;
        }

        return percentages.GetLevel(position).NumberArray;
    }

    private void Stats_PropertyChanging(object sender, KJPropertyChangingEventArgs args)
    {
        if (args is KJPropertyChangingEventArgs<int> change
            && change.NextValue < change.CurrentValue
            && !WillForwardDamage)
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_OnPreDamageTaken);
        }
    }

    private void OnHitpointsChanged(int previous, int current)
    {
        if (current < previous)
        {
            if (WillForwardDamage)
            {
                // Returns before the check for 0, so a forwarded loss that empties the hit points
                // does not kill the unit here.
                Forward(previous - current);
                return;
            }

            AnnounceLoss(previous, current);
        }

        if (current != 0)
        {
            return;
        }

        // An ability may answer this by restoring the hit points, or by ending the unit itself.
        VillageObject.SendMessage(KJGameMsgs.Msg_OnHpZero);
        if (Hitpoints == 0 && !VillageObject.IsDead)
        {
            VillageObject.SetDead();
        }
    }

    private void Forward(int loss)
    {
        // A loss with no recorded attacker is sent in the unit's own name. The id is cleared
        // before the call, since damage that comes back records a sender of its own.
        int sender = LastTakeHitPointsSenderId == 0 ? VillageObject.Id : LastTakeHitPointsSenderId;
        ClearLastTakeHitPointsSenderId();
        _isForwarding = true;
        FowardedDamageComponent?.FowardDamage(sender, loss);
        _isForwarding = false;
        // The loss has already been written, so it is added back here. Damage that came back
        // during the call may have killed the unit, and a dead one must not regain hit points.
        if (!VillageObject.IsDead)
        {
            Stats.AddBase(Stat.Hitpoints_now, loss);
        }
    }

    private void AnnounceLoss(int previous, int current)
    {
        // With a cooldown of 10 ticks, an effect at tick 100 stores 110, and the next can follow
        // at 111 because the comparison is strict.
        if (HitpointsTakenEffect is not null && _nextHitpointsTakenEffectTick < Level.LastTickValue)
        {
            _nextHitpointsTakenEffectTick = Level.LastTickValue + TimeUtils.ToTickMS(HitpointsTakenEffectCooldownMS);
            Announce(HitpointsTakenEffectEv, KJEventId.HitpointsTakenEffect);
        }

        VillageObject.SendMessage(KJGameMsgs.Msg_OnPostDamageTaken);
        // Sent only by the loss that crosses the middle: with a maximum of 101 half is 50, so 60
        // to 50 sends it and 50 to 40 does not. After a heal above half it can be sent again.
        int half = Stats.Get(Stat.Hitpoints_max) / 2;
        if (current <= half && previous > half)
        {
            VillageObject.SendMessage(KJGameMsgs.Msg_OnHpBelowOrEqual50Percent);
        }
    }
}
