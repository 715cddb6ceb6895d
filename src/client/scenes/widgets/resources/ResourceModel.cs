/*
 * Gives the resource bars and the food widget their amount, capacity, labels and food rate.
 * InitFromLevel finds the two slots in the level's avatar and OnExit lets them go, so it must run
 * again before the model is next used. Without a slot, amount and capacity read as 0.
 */
namespace KJGame.Client.Scenes;

/// <summary>What the resource bars and the food widget both know of a resource.</summary>
public abstract class ResourceModel(ResourceData data, GameSceneModel scene, bool active) : WidgetModel(scene, active)
{
    protected const int SecondsPerHour = 3600;

    public ResourceData Data { get; } = data;

    public PkgHandler<ResourceAmountSlotPkg>? AmountSlot { get; private set; }

    public PkgHandler<ResourceCapacitySlotPkg>? CapacitySlot { get; private set; }

    public int Amount => AmountSlot?.Pkg.Amount ?? 0;

    public int MaxCapacity => CapacitySlot?.Pkg.Capacity ?? 0;

    public string? HudInfo => Locales.GetTextTID(Data.HudInfoTID);

    public string? MaxCapacityLabel => Locales.GetTextTID(Data.MaxCapacityTID);

    public string? ProductionRateLabel => Locales.GetTextTID(Data.ProductionRateTID);

    protected int FoodPerHour { get; } = scene.Assets.Global("FOOD_PRODUCTION_PER_HOUR").NumberValue;

    /// <summary>
    /// Whole seconds, rounded down: 120 an hour gives 30, and 7 gives 514. A rate of 0 gives 0
    /// instead of a division by zero.
    /// </summary>
    protected int SecondsPerFood => FoodPerHour == 0 ? 0 : SecondsPerHour / FoodPerHour;

    public override void InitFromLevel(LevelModel level)
    {
        base.InitFromLevel(level);
        FindSlots();
    }

    public override void OnExit()
    {
        base.OnExit();
        AmountSlot = null;
        CapacitySlot = null;
    }

    /// <summary>
    /// Kept apart from InitFromLevel so that AvatarResourceBarModel can repeat the search when a
    /// slot turns up later.
    /// </summary>
    protected void FindSlots()
    {
        AmountSlot = LevelModel.Avatar.ResourcesAmount.GetSlot(Data.Id);
        CapacitySlot = LevelModel.Avatar.ResourcesCapacity.GetSlot(Data.Id);
    }
}
