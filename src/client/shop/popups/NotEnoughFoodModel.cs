/*
 * Works out how much food an attack still lacks and derives the popup's texts, sprites and gem
 * price from that shortfall and the gifts left. InitNotEnoughFoodModel must run before LevelModel
 * or the figures are read: it binds the level, enters the food and badge models, subscribes to
 * their changes and computes the first values. Later changes come through the subscriptions and
 * end in AmountNeeded, the figure that goes through Set and that the view listens for.
 * ResetContentArea leaves the inner models and drops the level, so the model can be initialised
 * again.
 */
namespace KJGame.Client.Shop;

/// <summary>
/// How much food an attack lacks, and the ways to it: the villagers' gift while any is left, else gems. The figures
/// follow the stores while the popup is open.
/// </summary>
public sealed class NotEnoughFoodModel : KJGameDialogContentModel
{
    public const int Kind = ContentKind.NotEnoughFood;

    private const string GiftMultiplierKey = "FOOD_GIFTS_LEFT_MULTIPLIER";

    private LevelModel? _level;
    private int _amountNeeded;

    public NotEnoughFoodModel(GameSceneModel scene)
        : base(scene)
    {
        DeployResource = ResourceData.GetDeployResourceData(Assets);
        FoodModel = new FoodModel(scene);
        FoodGiftBadgeModel = new FoodGiftBadgeModel(Assets);
    }

    public override int KindId => Kind;

    public ResourceData DeployResource { get; }

    public FoodModel FoodModel { get; }

    public FoodGiftBadgeModel FoodGiftBadgeModel { get; }

    public LevelModel LevelModel => _level.Bound();

    public int GiftCount { get; private set; }

    public int GiftAmount { get; private set; }

    public int AmountNeeded { get => _amountNeeded; private set => Set(ref _amountNeeded, value); }

    public int AttackCapacity => FoodModel.AttackCapacity;

    public int Amount => FoodModel.Amount;

    /// <summary>
    /// Priced for the shortfall alone, not for a whole attack, and worked out anew on each read, so
    /// it follows AmountNeeded.
    /// </summary>
    public int CostValue => ResourceUtils.CalculateResourceCost(Assets, DeployResource.Name, AmountNeeded);

    public bool HasGift => GiftCount > 0;

    public Sprite? Portrait => Assets.BundleTable.Get("ab/tutorial_characters.ab")
        ?.Sprite(GiftCount < 1 ? "spearman_hungry_big" : "villagers_offer_big");

    public string? CurrentAmountLabelText => Locales.GetTextTID("TID_POPUP_NOT_ENOUGH_FOOD_CURRENT_LABEL");

    public string? ArmyCostLabelText => Locales.GetTextTID("TID_POPUP_NOT_ENOUGH_FOOD_COST_LABEL");

    public string? MessageText => Locales.GetTextTID(AmountNeeded > 0
        ? "TID_POPUP_NOT_ENOUGH_FOOD_NEGATIVE_MESSAGE"
        : "TID_POPUP_NOT_ENOUGH_FOOD_POSITIVE_MESSAGE");

    public string? GetFoodText => GiftCount < 1
        ? Locales.BuildTID("TID_POPUP_NOT_ENOUGH_FOOD_BUY").Count(AmountNeeded).Text()
        : Locales.BuildTID("TID_POPUP_NOT_ENOUGH_FOOD_GIFT").EscapeChars();

    public string? AcceptGiftLabelText => Locales.GetTextTID("TID_POPUP_NOT_ENOUGH_FOOD_GIFT_LABEL");

    public string? AttackButtonText => Locales.GetTextTID(AmountNeeded > 0
        ? "TID_POPUP_NOT_ENOUGH_FOOD_ATTACK_ANYWAY_BUTTON"
        : "TID_POPUP_NOT_ENOUGH_FOOD_ATTACK_BUTTON");

    public Sprite? AttackButtonBG =>
        Assets.BundleTable.Get(UiTemplates.Bundle)?.Sprite(AmountNeeded > 0 ? "gui_red_button" : "gui_green_button");

    public Sprite? BuyButtonIcon => ResourceData.GetPremiumCurrencyData(Assets).Icon(Assets);

    public Sprite? GiftButtonIcon => DeployResource.Icon(Assets);

    public string? NoFoodMsgText => Locales.GetTextTID("TID_ZERO_FOOD_MESSAGE");

    public string? AcceptGiftSFX => DeployResource.Sound;

    public void InitNotEnoughFoodModel(LevelModel level)
    {
        _level = level ?? throw new ArgumentNullException(nameof(LevelModel));
        FoodModel.InitFromLevel(level);
        FoodModel.OnEnter();
        FoodGiftBadgeModel.InitFromLevel(level);
        FoodGiftBadgeModel.OnEnter();
        Subscriptions.OnChange(level.Avatar, KJProperty.FoodGiftsLeft, UpdateGiftCount);
        Subscriptions.OnAnyEvent(FoodModel.AmountSlot, UpdateAmountNeeded);
        Subscriptions.OnAnyEvent(FoodModel.CapacitySlot, UpdateCapacity);
        // The gift count comes first: UpdateCapacity may change AmountNeeded, and a listener to
        // that change reads GiftCount to choose its buttons.
        UpdateGiftCount();
        UpdateCapacity();
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_level is not null)
        {
            FoodModel.Update(dt);
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Without a level the inner models were not entered through the init, so they are not left
        // either; a second reset skips them too.
        if (_level is not null)
        {
            FoodModel.OnExit();
            FoodGiftBadgeModel.OnExit();
        }

        _level = null;
    }

    private void UpdateGiftCount() => GiftCount = LevelModel.Avatar.FoodGiftsLeft;

    private void UpdateCapacity()
    {
        // A gift is worth a number of attacks: with a multiplier of 3 and an attack cost of 40 it
        // gives 120. It is set before AmountNeeded, whose listeners show it.
        GiftAmount = Assets.Global(GiftMultiplierKey).NumberValue * AttackCapacity;
        UpdateAmountNeeded();
    }

    /// <summary>
    /// Never below zero: an attack of 50 with 30 held lacks 20, and with 80 held lacks 0. Zero is
    /// what switches the texts and the attack button to their positive form.
    /// </summary>
    private void UpdateAmountNeeded() => AmountNeeded = Math.Max(0, AttackCapacity - Amount);
}
