/*
 * Works out whether a buildable can be bought, how many more are allowed and what to tell the
 * player if not. Init recomputes everything from the village, the avatar and the tables; its
 * setters pass each change on under a name for the card. Subclasses supply the requirements, the
 * build time and the data name. LockedReason then turns the computed state into one text.
 */
namespace KJGame.Client.Shop;

/// <summary>
/// A building, trap or decoration for sale: how many stand of how many the castle allows, and why it cannot be bought
/// now. An item the player cannot afford stays enabled; the purchase offers what is missing.
/// </summary>
public abstract class BuildableShopItem<T>(T data, ShopBaseModel shop) : ShopItem<T>(data, shop)
    where T : CsvData
{
    private const string NoCastleMessage = "Village does not contain a Town Hall.";

    private int _buildAmount;
    private int _buildCapacity;
    private bool _isBuildable;
    private bool _castleLevelReq;
    private bool _reqMoreStorageSpace;
    private bool _infoTextShowing;

    /// <summary>
    /// The change is announced as "BuildCount", not under the property's own name, so a listener
    /// must compare with that string.
    /// </summary>
    public int BuildAmount { get => _buildAmount; private set => SetChange(ref _buildAmount, value, "BuildCount"); }

    public int BuildCapacity { get => _buildCapacity; protected set => SetChange(ref _buildCapacity, value, "BuildCapacity"); }

    public bool IsBuildable { get => _isBuildable; private set => SetChange(ref _isBuildable, value, "IsBuildable"); }

    /// <summary>The first castle level, from 0, above the present one that allows more of the row; -1 for none.</summary>
    public int NextCastleLevelWithMoreItems { get; private set; } = -1;

    public bool ReqMoreStorageSpace
    {
        get => _reqMoreStorageSpace;
        private set => SetChange(ref _reqMoreStorageSpace, value, "ReqMoreStorageSpace");
    }

    public bool InfoTextShowing
    {
        get => _infoTextShowing;
        set => SetChange(ref _infoTextShowing, value, "InfoText");
    }

    /// <summary>
    /// With 3 built of 5 allowed, 2 are left.
    /// </summary>
    public int StockCount => BuildCapacity - BuildAmount;

    /// <summary>
    /// Uses at least rather than equal, so a village holding more than the limit still counts as
    /// full.
    /// </summary>
    public bool ReachedConstructionCap => BuildAmount >= BuildCapacity;

    public abstract TimeSpan BuildTime { get; }

    public abstract int CastleLevelReq { get; }

    public abstract int ExpLevelReq { get; }

    public abstract string? InfoText { get; }

    public abstract int BuildableKind { get; }

    public override Sprite? CostResourceIcon =>
        Assets.Rows<ResourceData>().Find(CostResourceName)?.First is { } resource ? IconOf(resource) : null;

    public string BuildCountText =>
        $"{KJGameVeyraUtils.NumberString(BuildAmount)}/{KJGameVeyraUtils.NumberString(BuildCapacity)}";

    public string BuildTimeText => Locales.FormatRushTime(BuildTime, longFormat: false);

    /// <summary>Why a disabled item is disabled, or what its price needs; none for an item that can simply be bought.</summary>
    public string? LockedReason =>
        (IsBuildable, ReachedConstructionCap) switch
        {
            (true, false) => ReqMoreStorageSpace ? ReqMoreStorageSpaceText : null,
            (true, true) when NextCastleLevelWithMoreItems < 1 =>
                Locales.GetTextTID("TID_MAX_NUMBER_ITEM_PURCHASED_MESSAGE"),
            (true, true) => CastleLevelText("TID_UPGRADE_CASTLE_TO_UNLOCK_MORE"),
            (false, _) when _castleLevelReq => CastleLevelText("TID_UPGRADE_CASTLE_TO_UNLOCK"),
            (false, _) => RequiredExpLevelText,
        };

    public string? ReqMoreStorageSpaceText =>
        Locales.GetTextTID(Assets.Rows<ResourceData>().Find(CostResourceName)?.First.CapFullTID);

    public string RequiredExpLevelText => Locales.BuildTID("TID_REQUIRED_EXP_LEVEL").Number(ExpLevelReq).Text();

    /// <summary>
    /// Counted from 0. A village without a castle throws, so Init needs one for an active item.
    /// </summary>
    protected int CastleLevel =>
        (Level.Village.Pkg.Castle ?? throw new InvalidOperationException(NoCastleMessage)).UpgradeLevel;

    public abstract string GetDataName();

    public override void Init()
    {
        // An inactive item keeps its old values, and its castle level is not looked up.
        if (!Active)
        {
            return;
        }

        // The order matters: the next-level search compares with BuildCapacity, and UpdateEnabled
        // reads the amount, the capacity and IsBuildable.
        UpdateBuildAmount();
        UpdateBuildCapacity();
        UpdateIsBuildable();
        UpdateReqMoreStorageSpace();
        UpdateNextTownhallLevelWithMoreItems();
        UpdateEnabled();
        UpdateHasSufficientResources();
        InfoTextShowing = false;
    }

    public override void Reset()
    {
        base.Reset();
        // Written to the field directly, so a card being put away gets no change notice.
        _infoTextShowing = false;
    }

    /// <summary>Buildings and traps follow the castle level.</summary>
    public virtual void UpdateBuildCapacity() =>
        BuildCapacity = LogicUtils.CalculateDataMaxCount(Assets, CastleLevel, GetDataName());

    /// <summary>Never turns a disabled item on: every opening starts enabled.</summary>
    public virtual void UpdateEnabled() => Enabled = Enabled && IsBuildable && !ReachedConstructionCap;

    /// <summary>Objects still being bought, and decorations in the stash, are not counted.</summary>
    private void UpdateBuildAmount() =>
        BuildAmount = PkgLogicUtils.GetBuiltCount(Level.Village.Pkg, BuildableKind, Data.Id, includeStashed: false);

    private void UpdateIsBuildable()
    {
        // The requirement counts from 1 and 0 means none: a requirement of 5 is met from
        // CastleLevel 4 on.
        if (CastleLevelReq != 0)
        {
            IsBuildable = CastleLevel >= CastleLevelReq - 1;
            _castleLevelReq = !IsBuildable;
        }
        else
        {
            IsBuildable = true;
        }

        // Checked only once the castle is high enough, so when both fall short the player is told
        // about the castle first. The experience level is compared as it stands, without an
        // offset.
        if (IsBuildable && ExpLevelReq != 0)
        {
            IsBuildable = Avatar.ExpLevels >= ExpLevelReq;
        }
    }

    private void UpdateReqMoreStorageSpace()
    {
        // An unknown resource name gives -1 as the id.
        int resourceId = Assets.Rows<ResourceData>().Find(CostResourceName)?.Id ?? -1;
        ResourceCapacitySlotPkg? capacity = Avatar.ResourcesCapacity.GetSlot(resourceId);
        // True when the price could never be saved up: storage for 1000 cannot hold a cost of
        // 1500, while a cost of exactly 1000 fits. Without a capacity slot there is no limit to
        // report.
        ReqMoreStorageSpace = capacity is not null && capacity.Capacity < CostValue;
    }

    private void UpdateNextTownhallLevelWithMoreItems()
    {
        NextCastleLevelWithMoreItems = -1;
        // The level table's columns carry the data name without spaces, so "Gold Mine" is looked
        // up as "GoldMine".
        string column = GetDataName().Replace(" ", "");
        CsvDataRowCollection<CastleLevelData> castleLevels = Assets.Rows<CastleLevelData>();
        // With no levels, or no column for this row, the result stays at -1.
        if (castleLevels.Count == 0 || !castleLevels[0].First.TryGetCount(column, out _))
        {
            return;
        }

        int current = CastleLevel;
        for (int level = current + 1; level < castleLevels.Count; level++)
        {
            // Takes the first level that beats the present limit. At level 2 with a limit of 3, if
            // level 3 allows 3 and level 4 allows 5, the result is 4.
            if (LogicUtils.CalculateDataMaxCount(Assets, level, GetDataName()) > BuildCapacity)
            {
                NextCastleLevelWithMoreItems = level;
                return;
            }
        }
    }

    /// <summary>
    /// Levels count from 0 inside and from 1 for the player, so a stored 4 is shown as 5.
    /// </summary>
    private string CastleLevelText(string tid) =>
        Locales.BuildTID(tid).Number(NextCastleLevelWithMoreItems + 1).Text();
}
