/*
 * Decides whether a shield can be bought and holds what its card shows. Init compares the avatar's
 * trophies and the stored end of the shield's cooldown with the shield's data, sets the two locks
 * and then lowers Enabled if either holds. InfoTextShowing is the one state set from outside: the
 * controller switches it, and the view hears of it under the name "InfoText". LockedReason has an
 * answer just for a shield with one of the locks set.
 */
namespace KJGame.Client.Shop;

/// <summary>
/// A shield for gems. The same shield cannot be bought again until its cooldown has passed, nor by a player above its
/// trophy limit. The cooldown is read at the opening and does not count down while the shop is open.
/// </summary>
public sealed class ShieldShopItem : ShopItem<ShieldData>
{
    public const int Kind = 5;

    public static readonly IShopItemFilter Filter = new KindShopItemFilter(Kind);

    private bool _isLockedAboveScore;
    private bool _isLockedCoolDown;
    private int _cooldown;
    private bool _infoTextShowing;

    public ShieldShopItem(ShieldData data, ShopBaseModel shop)
        : base(data, shop) => PremiumCurrency = ResourceData.GetPremiumCurrencyData(Assets);

    public ResourceData PremiumCurrency { get; }

    public bool IsLockedAboveScore
    {
        get => _isLockedAboveScore;
        private set => SetChange(ref _isLockedAboveScore, value, "IsLockedAboveScore");
    }

    public bool IsLockedCoolDown
    {
        get => _isLockedCoolDown;
        // Reported as "IsLockedCooldown", which is not the property's own spelling; a listener
        // must compare with this exact string.
        private set => SetChange(ref _isLockedCoolDown, value, "IsLockedCooldown");
    }

    /// <summary>Seconds left.</summary>
    public int Cooldown { get => _cooldown; private set => SetChange(ref _cooldown, value, "Cooldown"); }

    public bool InfoTextShowing
    {
        get => _infoTextShowing;
        set => SetChange(ref _infoTextShowing, value, "InfoText");
    }

    public override int KindId => Kind;

    public override string? Title => Locales.GetTextTID(Data.TID);

    public string? InfoText => Locales.GetTextTID(Data.InfoTID);

    public override ExportSprite? ExportSprite => ExportOf(Data.IconSWF, Data.IconExportName);

    public override string? CostResourceName => PremiumCurrency.Name;

    public override Sprite? CostResourceIcon =>
        Assets.Rows<ResourceData>().Find(CostResourceName)?.First is { } resource ? IconOf(resource) : null;

    public override int CostValue => Data.Gems;

    public string? WaitingForCooldownText => Locales.GetTextTID("TID_WAITING_FOR_COOLDOWN");

    public string? CooldownLabelText => Locales.GetTextTID("TID_COOLDOWN_LABEL");

    public string CooldownRushTimeText => Locales.FormatRushTime(Cooldown, longFormat: false);

    public string CooldownDataRushTimeText => Locales.FormatRushTime(Data.CooldownS, longFormat: false);

    /// <summary>
    /// The trophy limit is named first when both locks hold. With neither set this throws, so check
    /// the locks before asking.
    /// </summary>
    public string? LockedReason =>
        IsLockedAboveScore ? Locales.BuildTID("TID_SHIELD_SCORE_LIMIT").Number(Avatar.Trophies).Text()
        : IsLockedCoolDown ? Locales.GetTextTID("TID_SHIELD_ON_COOLDOWN")
        : throw new Exception("Shield locked reason unkown");

    public override void Init()
    {
        int now = TimeUtils.ToUnixTimestamp(Level.Pkg.LastTickTime);
        // A shield without a slot has no cooldown and counts as 0. With an end at 1000 and a
        // present time of 940 this gives 60 and locks the shield; with an end already past it is
        // negative and does not.
        Cooldown = Avatar.ShieldCooldowns.GetSlot(Data.Id) is { } slot ? slot.CooldownEndUnixTime - now : 0;
        IsLockedCoolDown = Cooldown > 0;
        // Strictly above: with a limit of 500, a player with 500 trophies may buy and one with 501
        // may not.
        IsLockedAboveScore = Avatar.Trophies > Data.LockedAboveScore;
        // Both locks must be known by now. Enabled is only ever lowered here, so an item already
        // disabled stays so.
        Enabled = Enabled && !IsLockedAboveScore && !IsLockedCoolDown;
        UpdateHasSufficientResources();
        InfoTextShowing = false;
    }

    public override void Reset()
    {
        base.Reset();
        // Written to the field and not through the property, so no change is reported and the view
        // does not start to flip the card during a reset.
        _infoTextShowing = false;
    }
}
