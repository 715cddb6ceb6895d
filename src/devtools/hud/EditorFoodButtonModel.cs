/*
 * Mirrors the amount in the attacker's deploy-resource slot into an observable property.
 * InitFromLevel must supply a level before OnEnter, because reading LevelModel throws until then;
 * OnEnter reads the slot and subscribes to it, and OnExit drops the subscription.
 */
namespace KJGame.DevTools;

/// <summary>How much food the test attacker has to deploy its army with.</summary>
public sealed class EditorFoodButtonModel(EditorStandardModel owner) : ObservableModel
{
    private readonly Subscriptions _slot = new();
    private LevelModel? _levelModel;
    private int _foodAmount;

    public EditorStandardModel Owner { get; } = owner;

    public int FoodAmount
    {
        get => _foodAmount;
        set => Set(ref _foodAmount, value);
    }

    /// <summary>The attacker's level on the battle field.</summary>
    public LevelModel LevelModel => _levelModel ?? throw new NullReferenceException(nameof(LevelModel));

    public void InitFromLevel(LevelModel? levelModel) =>
        _levelModel = levelModel ?? throw new NullReferenceException(nameof(LevelModel));

    public void OnEnter()
    {
        // Cleared first so that entering twice does not pile up handlers.
        _slot.Clear();
        PkgHandler<ResourceAmountSlotPkg>? food = FoodSlot();
        FoodAmount = food?.Pkg.Amount ?? 0;
        // The handler looks the slot up again instead of using the captured one; a missing slot
        // counts as 0.
        _slot.OnAnyEvent(food, () => FoodAmount = FoodSlot()?.Pkg.Amount ?? 0);
    }

    public void OnExit()
    {
        FoodAmount = 0;
        _slot.Clear();
    }

    private PkgHandler<ResourceAmountSlotPkg>? FoodSlot() =>
        LevelModel.Avatar.ResourcesAmount.GetSlot(ResourceData.GetDeployResourceData(Owner.Owner.Assets).Id);
}
