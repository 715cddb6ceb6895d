/*
 * Counts down to the next charge and adds it to the owner's AmmoComponent, until the amount
 * reaches the capacity. Awake derives the time per charge from the attack mode, StartProducingAmmo
 * begins a reload, and Tick carries it on and ends it.
 */
namespace KJGame.Logic.Components;

/// <summary>Reloads an empty defence charge by charge; a freeze pauses the reload.</summary>
public sealed class AmmoCollectorComponent : StatsAwareComponent
{
    public const int ID = 50;

    private bool _isProducingAmmo;
    private int _ammoCharges;
    private int _ticksPerCharge;
    private int _ticksToNextCharge;

    public override int ComponentID => ID;

    public override string ComponentName => "ammo_collector";

    public bool IsProducingAmmo
    {
        get => _isProducingAmmo;
        private set => SetProperty(ref _isProducingAmmo, value, KJProperty.IsProducingAmmo);
    }

    public void StartProducingAmmo()
    {
        _ticksToNextCharge = _ticksPerCharge;
        IsProducingAmmo = true;
    }

    public override void Tick(int ctick)
    {
        if (!IsProducingAmmo || --_ticksToNextCharge > 0)
        {
            return;
        }

        // Every charge brings at least one shot, or a reload with more charges than shots would never end.
        AmmoComponent ammo = RequireComponent<AmmoComponent>();
        _ticksToNextCharge = _ticksPerCharge;
        // With a capacity of 10, 4 charges bring 2 each, so the reload takes a fifth; 3 charges
        // bring 3 each, and a fourth adds the 1 still missing.
        ammo.Amount += Math.Min(Math.Max(ammo.Capacity / _ammoCharges, 1), ammo.Capacity - ammo.Amount);
        // Follows the new amount, so listeners to LoadAmmo, raised by the setter above, still see
        // a reload under way.
        IsProducingAmmo = ammo.Amount < ammo.Capacity;
    }

    /// <summary>
    /// A later change of the freeze cannot switch it on again, as that handler also asks whether
    /// the owner is alive.
    /// </summary>
    public override void OnDead() => Enabled = false;

    public AmmoCollectorCompPkg ToPkg(VillageObjectPkg villageObjectPkg, AmmoCollectorCompPkg? convertPkg)
    {
        AmmoCollectorCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.IsProducingAmmo = IsProducingAmmo;
        return pkg;
    }

    public override void Awake()
    {
        base.Awake();
        RequireComponent<AmmoComponent>();
        AttackModeData mode = new((Building)VillageObject);
        // At least 1, since both the time and the size of a charge are divided by it.
        _ammoCharges = Math.Max(mode.AmmoCharges, 1);
        _ticksPerCharge = TimeUtils.ToTickMS(mode.AmmoCooldown) / _ammoCharges;
    }

    protected override void Stats_PropertyChanged(object sender, KJPropertyChangedEventArgs args)
    {
        if (args.PropertyName == KJProperty.Freeze_now)
        {
            Enabled = !Stats.Is(Stat.Freeze_now) && VillageObject.IsAlive && Village.IsNetworkClient;
        }
    }

    public override void ResetComponent()
    {
        base.ResetComponent();
        _isProducingAmmo = false;
        _ammoCharges = 0;
        _ticksPerCharge = 0;
        _ticksToNextCharge = 0;
    }
}
