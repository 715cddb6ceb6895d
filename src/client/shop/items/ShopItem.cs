using System.ComponentModel;

namespace KJGame.Client.Shop;

/// <summary>
/// One entry of a shop: its state flags and what it shows. Each opening of the shop recomputes it from the newest
/// snapshot; between openings it keeps nothing.
/// </summary>
public abstract class ShopItem : ObservableModel, IComparable<ShopItem>
{
    /// <summary>Passes the items that the player can afford now.</summary>
    public static readonly IShopItemFilter PurchasableFilter = new HasSufficientResourcesShopItemFilter();

    /// <summary>Passes the offers that the tutorial sells.</summary>
    public static readonly IShopItemFilter TutorialFilter = new TutorialShopItemFilter();

    private bool _active = true;
    private bool _filtered = true;
    private bool _enabled = true;
    private bool _hasSufficientResources;
    private bool _isRecommended;

    protected ShopItem(ShopBaseModel shopModel) =>
        ShopBaseModel = shopModel ?? throw new ArgumentNullException(nameof(ShopBaseModel));

    public ShopBaseModel ShopBaseModel { get; }

    /// <summary>Whether the item is offered at all now. An inactive item is hidden.</summary>
    public bool Active { get => _active; set => Set(ref _active, value); }

    /// <summary>Whether the item passes the shop's filter. One that does not is hidden.</summary>
    public bool Filtered { get => _filtered; set => Set(ref _filtered, value); }

    /// <summary>Whether the item can be bought now. A disabled item is greyed, and still takes taps.</summary>
    public bool Enabled { get => _enabled; set => Set(ref _enabled, value); }

    public bool HasSufficientResources
    {
        get => _hasSufficientResources;
        set => Set(ref _hasSufficientResources, value);
    }

    /// <summary>Whether the tutorial's hand points at this item.</summary>
    public bool IsRecommended
    {
        get => _isRecommended;
        set => Set(ref _isRecommended, value, "IsRecommendedToBuy");
    }

    /// <summary>Held disabled while the player is rushed to another item. It raises no change.</summary>
    public bool IsBlocked { get; set; }

    /// <summary>The item's place in the list after the last sort, or its place at creation in a shop that keeps it.</summary>
    public int ColumnIndex { get; set; }

    public abstract string? CostResourceName { get; }

    public abstract int CostValue { get; }

    public abstract string? Title { get; }

    public abstract ExportSprite? ExportSprite { get; }

    public abstract Sprite? CostResourceIcon { get; }

    public abstract int KindId { get; }

    protected LevelModel Level => ShopBaseModel.LevelModel;

    protected AvatarPkg Avatar => Level.Avatar.Pkg;

    protected VeyraAssetManager Assets => ShopBaseModel.Assets;

    protected ILocales Locales => ShopBaseModel.Locales;

    public virtual void Init()
    {
    }

    /// <summary>Back to the state of a new item, telling nobody: the views follow at the next opening.</summary>
    public virtual void Reset()
    {
        (_active, _filtered, _enabled) = (true, true, true);
        (_hasSufficientResources, _isRecommended) = (false, false);
        IsBlocked = false;
    }

    public virtual void UpdateIsRecommended(int dataId) => IsRecommended = false;

    public void UpdateHasSufficientResources() =>
        HasSufficientResources = PkgLogicUtils.HasSufficientResources(Assets, CostResourceName, CostValue, Avatar);

    /// <summary>Active items first, then enabled ones; a result above 0 puts the other item first.</summary>
    public virtual int CompareTo(ShopItem? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (Active != other.Active)
        {
            return Active ? -1 : 1;
        }

        if (Enabled != other.Enabled)
        {
            return Enabled ? -1 : 1;
        }

        return 0;
    }

    protected bool SetChange<T>(ref T storage, T value, string change) => Set(ref storage, value, change);

    protected Sprite? SpriteOf(string? bundle, string? name) => Assets.BundleTable.Get(bundle)?.Sprite(name);

    protected ExportSprite? ExportOf(string? bundle, string? name) =>
        Assets.BundleTable.Get(bundle)?.ExportSprite(name);

    protected Sprite? IconOf(ResourceData resource) => SpriteOf(resource.SWF, resource.ResourceIconExportName);
}

/// <summary>An entry of a shop that sells one row of a table.</summary>
public abstract class ShopItem<T>(T data, ShopBaseModel shop) : ShopItem(shop)
    where T : CsvData
{
    public T Data { get; } = data ?? throw new ArgumentNullException(nameof(Data));

    public override void UpdateIsRecommended(int dataId) => IsRecommended = Data.Id == dataId;
}
