namespace KJGame.Logic.Model;

/// <summary>A timed status bought with an offer: more food capacity and a larger league bonus while it lasts.</summary>
public sealed class Vip : ModelObject
{
    private readonly Avatar _avatar;
    private DateTime _vipEndTime;
    private bool _expired;

    /// <summary>A status that has yet to be started.</summary>
    public Vip(Avatar avatar, OfferPackageData? data)
    {
        _avatar = avatar;
        Data = data;
        IsTickEventsQueueEnabled = true;
    }

    public Vip(Avatar avatar, int dataId)
        : this(avatar, OfferPackageData.Get(avatar.Assets, dataId))
    {
    }

    /// <summary>A stored status; its bonuses are already part of the stored avatar.</summary>
    public Vip(Avatar avatar, int dataId, DateTime endTime, bool expired)
        : this(avatar, dataId)
    {
        _vipEndTime = endTime;
        _expired = expired;
    }

    public OfferPackageData? Data { get; }

    public DateTime VipEndTime
    {
        get => _vipEndTime;
        set => SetProperty(ref _vipEndTime, value, KJProperty.VipEndTime);
    }

    /// <summary>The status has ended and its bonuses have been taken back.</summary>
    public bool Expired
    {
        get => _expired;
        set => SetProperty(ref _expired, value, KJProperty.Expired);
    }

    private OfferPackageData Package => Data ?? throw new NullReferenceException(nameof(OfferPackageData));

    public void Start()
    {
        VipEndTime = _avatar.Level.LastTickDate.AddDays(Package.VipDays);
        AddBonuses(Package.FoodCapacityMultiplierAdd, Package.LeagueBonusMultiplierAdd);
        Expired = false;
    }

    public void Extend()
    {
        int days = Package.VipDays;
        if (Expired)
        {
            throw new InvalidOperationException("Can't extend vip, Vip has finished!. Call 'Start' method.");
        }

        VipEndTime = VipEndTime.AddDays(days);
    }

    public void Expire()
    {
        AddBonuses(-Package.FoodCapacityMultiplierAdd, -Package.LeagueBonusMultiplierAdd);
        Expired = true;
    }

    public void Tick(int ctick)
    {
        if (!Expired && VipEndTime <= _avatar.Level.LastTickDate)
        {
            Expire();
        }
    }

    public VipPkg ToPkg(VipPkg? convertPkg)
    {
        VipPkg pkg = Pkg.NewIfNull(convertPkg);
        MoveEventsTo(pkg);
        pkg.Expired = Expired;
        pkg.Data = Data;
        pkg.VipEndDate = VipEndTime;
        return pkg;
    }

    /// <summary>This period under another package, whose bonuses are the ones that its end will take back.</summary>
    internal Vip SwitchTo(OfferPackageData package)
    {
        if (package.Id == Data?.Id)
        {
            return this;
        }

        if (!Expired)
        {
            AddBonuses(
                package.FoodCapacityMultiplierAdd - Package.FoodCapacityMultiplierAdd,
                package.LeagueBonusMultiplierAdd - Package.LeagueBonusMultiplierAdd);
        }

        return new Vip(_avatar, package.Id, VipEndTime, Expired);
    }

    private void AddBonuses(int foodCapacityMultiplier, int leagueBonusMultiplier)
    {
        _avatar.FoodCapacityMultiplier += foodCapacityMultiplier;
        _avatar.LeagueBonusMultiplier += leagueBonusMultiplier;
    }
}
