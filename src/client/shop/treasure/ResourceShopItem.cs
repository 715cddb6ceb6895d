namespace KJGame.Client.Shop;

/// <summary>
/// A pack of a share of the player's storage of one resource, priced in gems. A pack that would not fit a capped
/// store is locked; the full-store pack of a capped resource gives only what is missing.
/// </summary>
public sealed class ResourceShopItem : ShopItem<ResourcePackageData>
{
    public const int Kind = 6;

    private const int Percent = 100;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    private bool _isLocked;
    private int _resourceAmount;
    private int _costAmount;

    public ResourceShopItem(ResourcePackageData data, ShopBaseModel shop)
        : base(data, shop)
    {
        ResourceData = ResourceData.Get(Assets, data.Resource);
        PremiumCurrency = ResourceData.GetPremiumCurrencyData(Assets);
    }

    public ResourceData ResourceData { get; }

    public ResourceData PremiumCurrency { get; }

    public bool IsLocked { get => _isLocked; private set => SetChange(ref _isLocked, value, "IsLocked"); }

    public int ResourceAmount
    {
        get => _resourceAmount;
        private set => SetChange(ref _resourceAmount, value, "BuyResourceAmount");
    }

    public int CostAmount { get => _costAmount; private set => SetChange(ref _costAmount, value, "ResourceCost"); }

    public override int KindId => Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public override ExportSprite? ExportSprite => ExportOf(Data.IconSWF, Data.IconExportName);

    public Sprite? SubTitleIcon => IconOf(ResourceData);

    public string SubTitle => KJGameVeyraUtils.NumberString(ResourceAmount);

    public override string? CostResourceName => PremiumCurrency.Name;

    public override Sprite? CostResourceIcon => IconOf(PremiumCurrency);

    public override int CostValue => CostAmount;

    public string? LockedReason => Locales.GetTextTID("TID_RESOURCE_PACK_LOCKED");

    public string? BuySFX => ResourceData.Sound;

    public int CurrentCapacity => Avatar.ResourcesCapacity.GetSlot(ResourceData.Id)?.Capacity ?? 0;

    public int CurrentAmount => Avatar.ResourcesAmount.GetSlot(ResourceData.Id)?.Amount ?? 0;

    public override void Init()
    {
        if (Active)
        {
            Active = CurrentCapacity > 0;
        }

        if (!Active)
        {
            return;
        }

        (int capacity, int amount, int percentage) = (CurrentCapacity, CurrentAmount, Data.CapacityPercentage);
        bool wontFit = ResourceData.IsMaxCapped
            && (amount >= capacity || (percentage != Percent && amount + (capacity * percentage / Percent) > capacity));
        ResourceAmount = PackAmount(capacity, amount, percentage, wontFit);

        // A pack of less than one unit would cost nothing and could even take food away.
        IsLocked = wontFit || ResourceAmount < 1;
        CostAmount = ResourceAmount < 1 ? 0 : ResourceUtils.CalculateResourceCost(Assets, ResourceData.Name, ResourceAmount);
        UpdateHasSufficientResources();
        Enabled = Enabled && !IsLocked;
    }

    /// <summary>A share of the capacity; food counts by the attacks the store holds, not by its raw size.</summary>
    private int PackAmount(int capacity, int amount, int percentage, bool locked)
    {
        int multiplier = Avatar.FoodCapacityMultiplier;
        int usable = !ResourceData.IsDeployResource ? capacity : multiplier == 0 ? 0 : capacity / multiplier;
        int pack = usable * percentage / Percent;
        if (percentage == Percent && ResourceData.IsMaxCapped && !locked && pack + amount > usable)
        {
            pack = usable - amount;
        }

        return pack;
    }
}
