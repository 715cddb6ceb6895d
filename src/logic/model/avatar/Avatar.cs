namespace KJGame.Logic.Model;

/// <summary>A player's profile: everything about the player that is not an object of the village.</summary>
public sealed partial class Avatar : ModelObject, IDisposable
{
    public Avatar(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        Level = level;
    }

    public Level Level { get; }

    public AssetManager Assets => Level.Assets;

    public GlobalEvents GlobalEvents { get; } = new();

    public AvatarGarbageFriendlyEventArgs GarbageFriendlyEventArgs { get; } = new();

    public AttackLogAvatar AttackLog { get; } = new();

    /// <summary>Every write reaches the slot collections, which may have been replaced since the last.</summary>
    public override bool IsTickEventsQueueEnabled
    {
        set
        {
            base.IsTickEventsQueueEnabled = value;
            EnableSlotQueues(value);
        }
    }

    public void Tick(int ctick) => Vip?.Tick(ctick);

    /// <summary>Starts or extends the VIP status of a package that has been paid for, and hires its builders.</summary>
    public void BuyVip(OfferPackageData package)
    {
        Vip vip = Vip?.SwitchTo(package) ?? new Vip(this, package);
        bool running = Vip is { Expired: false };
        Vip = vip;
        if (running)
        {
            vip.Extend();
        }
        else
        {
            vip.Start();
        }

        if (package.Builders > 0)
        {
            Level.Village.WorkerManager.HireOrRenewTemporaryWorkers(vip.VipEndTime, package.Builders);
        }
    }

    public AvatarPkg ToPkg(AvatarPkg? convertPkg)
    {
        AvatarPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        CopyProfileTo(pkg);
        pkg.BattleFoodCapacity = BattleFoodCapacity;
        pkg.BattleFoodAmount = BattleFoodAmount;
        pkg.BeastBattleFoodAmount = BeastBattleFoodAmount;
        pkg.FoodCapacityMultiplier = FoodCapacityMultiplier;
        if (Vip is null)
        {
            pkg.Vip?.IsNullFlag = true;
        }
        else
        {
            pkg.Vip = Vip.ToPkg(pkg.Vip);
        }

        CopySlotsTo(pkg);
        pkg.AttackLogAvatar = AttackLog.ToPkg(pkg.AttackLogAvatar);
        return pkg;
    }

    public void Dispose() => GlobalEvents.Clear();
}
