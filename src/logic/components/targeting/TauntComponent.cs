/*
 * Sends Msg_Taunt to whatever enters the building's circle; the unit's TauntedComponent then
 * decides whether to accept the taunter. The circle's settings come from the building's current
 * attack mode, so Refresh runs at Awake, at each change of mode and whenever construction begins,
 * finishes or is cancelled. UpdateTrigger shapes the circle, and UpdateEnabled decides whether the
 * part works at all.
 */
namespace KJGame.Logic.Components;

/// <summary>Makes the enemies that enter a building's circle attack that building.</summary>
public sealed class TauntComponent : AuraComponent
{
    public const int ID = 28;

    public override int ComponentID => ID;

    public override string ComponentName => "taunt";

    private Building Building => (Building)VillageObject;

    private AttackModeData Mode => new(Building);

    public void UpdateTrigger()
    {
        CircleCollider.Radius = Mode.TauntRadius;
        CircleCollider.TriggersGround = Mode.GroundTargets;
        CircleCollider.TriggersAir = Mode.AirTargets;
        CircleCollider.TriggersFriends = false;
        CircleCollider.TickRegulator = new TickRegulator(Mode.TauntCooldownMS);
        // The circle detects nothing during construction or while the upgrade level is below 0,
        // though the part itself may be enabled.
        CircleCollider.DetectOn = !Building.IsConstructing && Building.UpgradeLevel >= 0;
    }

    public void UpdateEnabled() =>
        Enabled = !Stats.Is(Stat.Freeze_now) && Building.IsAlive && Mode.TauntRadius > 0 && Village.IsNetworkClient;

    public override void OnTriggerEnter(VillageObject other)
    {
        Messaging.DispatchMsg(0, Building.Id, other.Id, KJGameMsgs.Msg_Taunt);
        ShowTriggerEffect(Building.CurrentData.TauntTriggerEffectCooldown);
    }

    public override void OnDead() => UpdateEnabled();

    public TauntCompPkg ToPkg(VillageObjectPkg villageObjectPkg, TauntCompPkg? convertPkg)
    {
        TauntCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.CircleCollider = CircleCollider.ToPkg(villageObjectPkg, pkg.CircleCollider);
        return pkg;
    }

    public override void Awake()
    {
        base.Awake();
        // ResetComponent takes these three off again; an Awake without a reset in between would
        // make each event refresh twice.
        Building.ConstructionBegan += OnConstructionChanged;
        Building.ConstructionFinished += OnConstructionChanged;
        Building.ConstructionCanceled += OnConstructionChanged;
        CircleCollider.Enabled = false;
        Refresh();
    }

    public override void ResetComponent()
    {
        // Building is reached through the owner, so the handlers come off before the base class
        // resets.
        Building.ConstructionBegan -= OnConstructionChanged;
        Building.ConstructionFinished -= OnConstructionChanged;
        Building.ConstructionCanceled -= OnConstructionChanged;
        base.ResetComponent();
    }

    public override void VillageObject_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.AttackMode)
        {
            Refresh();
        }
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            // Freezing does not alter the circle's settings, so a full Refresh is not needed.
            UpdateEnabled();
        }
    }

    private void OnConstructionChanged(object? sender, EventArgs args) => Refresh();

    private void Refresh()
    {
        UpdateTrigger();
        UpdateEnabled();
    }
}
