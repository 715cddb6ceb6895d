/*
 * Keeps an object's target in step with the tally that the target holds of those aiming at it. A
 * change of Target goes through ChangeTarget, which takes leave of the old target, greets the new
 * one and then tells the owner. A second slot holds the goal behind a wall; UnitTargetComponent
 * fills it and turns to it when the wall is gone. ResetComponent drops Range and
 * PreferredTargetComp, so both must be set again before targets are taken or ranges asked for.
 */
namespace KJGame.Logic.Components;

/// <summary>Holds what an object aims at, and tells the target when it becomes and stops being one.</summary>
public abstract class TargetComponent : StatsAwareComponent
{
    private static readonly ulong s_heardMessages = KJGameMsgs.Mask(KJGameMsgs.Msg_SomebodyKilledMe);

    private RangeComponent? _range;
    private PreferredTargetComponent? _prefTargetComp;
    private VillageObject? _target;
    private VillageObject? _secondaryTarget;

    public RangeComponent Range
    {
        get => _range ?? throw new NullReferenceException(nameof(RangeComponent));
        set => _range = value;
    }

    public PreferredTargetComponent PreferredTargetComp
    {
        get => _prefTargetComp ?? throw new NullReferenceException(nameof(PreferredTargetComponent));
        set => _prefTargetComp = value;
    }

    /// <summary>What this object adds to the weight of whatever it targets.</summary>
    public int TargetedWeight { get; set; }

    public VillageObject? Target
    {
        get => _target;
        set
        {
            // Setting the same object again must stay silent, since a second BeginTargeted would
            // count this object twice at the target.
            if (!ReferenceEquals(_target, value))
            {
                ChangeTarget(value);
            }
        }
    }

    /// <summary>The real goal, while the target is a wall in the way to it.</summary>
    public VillageObject? SecondaryTarget
    {
        get => _secondaryTarget;
        set
        {
            // The flag is worked out only for a new goal. Clearing leaves the old answer standing,
            // so it means something only together with IsSecondaryTargetPresent.
            if (value is not null && !ReferenceEquals(_secondaryTarget, value))
            {
                IsSecondaryPreferedTarget = PreferredTargetComp.IsPreferredTarget(value);
            }

            _secondaryTarget = value;
        }
    }

    /// <summary>Whether the last target was a preferred one when it was taken.</summary>
    public bool IsPreferedTarget { get; private set; }

    public bool IsSecondaryPreferedTarget { get; private set; }

    public bool IsTargetPresent => _target is not null;

    public bool IsSecondaryTargetPresent => _secondaryTarget is not null;

    public bool InAttackRange => _target is not null && Range.InAttackRange(_target);

    public bool IsSecondaryInAttackRange => _secondaryTarget is not null && Range.InAttackRange(_secondaryTarget);

    public bool IsAttacable => _target is not null && Range.IsAttacable(_target);

    public bool IsSecondaryAttacable => _secondaryTarget is not null && Range.IsAttacable(_secondaryTarget);

    public bool IsJumping => _target is IUnit && Range.IsJumping(_target);

    public bool IsSecondaryJumping => _secondaryTarget is IUnit && Range.IsJumping(_secondaryTarget);

    public void ClearTarget() => Target = null;

    public void ClearSecondaryTarget() => _secondaryTarget = null;

    public void ClearAllTargets()
    {
        ClearTarget();
        ClearSecondaryTarget();
    }

    public override ulong HeardMessages => s_heardMessages;

    public override bool HandleMessage(Telegram telegram)
    {
        if (telegram.Msg == KJGameMsgs.Msg_SomebodyKilledMe)
        {
            OnSomebodyDied(telegram.Sender, wasWall: telegram.ExtraInfo1 == Building.WallKind);
        }

        return false;
    }

    public override void OnDead() => ClearAllTargets();

    public override void ResetComponent()
    {
        base.ResetComponent();
        // The fields are emptied directly, so no EndTargeted goes out and no change is announced;
        // a target still held here would keep counting this object. OnDead, by contrast, clears
        // through the setter and does tell it.
        _range = null;
        _prefTargetComp = null;
        _target = null;
        _secondaryTarget = null;
        IsPreferedTarget = false;
        IsSecondaryPreferedTarget = false;
        TargetedWeight = 0;
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            // The end of a freeze turns the part on again only if the owner is alive.
            Enabled = VillageObject.IsAlive && !Stats.Is(Stat.Freeze_now);
        }
    }

    protected TPkg TargetPkg<TPkg>(VillageObjectPkg villageObjectPkg, TPkg? convertPkg)
        where TPkg : TargetCompPkg, new()
    {
        TPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        // An id of 0 stands for no target.
        pkg.TargetId = _target?.Id ?? 0;
        return pkg;
    }

    private void ChangeTarget(VillageObject? target)
    {
        if (_target is not null)
        {
            // Sent while _target still names the old one. The target subtracts this weight, so
            // TargetedWeight must be the same as when BeginTargeted was sent, or its sum does not
            // come back to where it was.
            Messaging.DispatchMsg(0, VillageObject.Id, _target.Id, KJGameMsgs.Msg_EndTargeted, TargetedWeight);
        }

        _target = target;
        if (target is not null)
        {
            Messaging.DispatchMsg(0, VillageObject.Id, target.Id, KJGameMsgs.Msg_BeginTargeted, TargetedWeight);
            // Settled before the owner hears of the change, so that listeners read the new
            // target's answer. Clearing the target leaves it as it was.
            IsPreferedTarget = PreferredTargetComp.IsPreferredTarget(target);
        }

        VillageObject.SendMessage(KJGameMsgs.Msg_TargetChanged);
        OnPropertyChanged(KJProperty.Target);
    }

    private void OnSomebodyDied(int id, bool wasWall)
    {
        if (id == _target?.Id)
        {
            // The secondary target stays: when the dead one was the wall in the way, the goal
            // behind it is still wanted.
            ClearTarget();
            return;
        }

        // A breach anywhere may open a better way to the goal than the wall at hand. The goal is dropped even
        // without a target, because a dead unit is soon recycled as another.
        if (_secondaryTarget is not null
            && (id == _secondaryTarget.Id || (wasWall && _target is Building { IsWall: true })))
        {
            ClearAllTargets();
        }
    }
}
