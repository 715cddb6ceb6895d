namespace KJGame.Client.Scenes;

/// <summary>The stored food, what one attack takes of it, and how long the next attack's worth is in coming.</summary>
public sealed class FoodModel(GameSceneModel scene)
    : ResourceModel(ResourceData.Get(scene.Assets, ResourceNames.Food), scene, active: true)
{
    /// <summary>The food that one attack takes.</summary>
    public int AttackCapacity => Avatar.FoodCapacityMultiplier == 0 ? 0 : MaxCapacity / Avatar.FoodCapacityMultiplier;

    /// <summary>Seconds a unit.</summary>
    public int ProductionRate => SecondsPerFood;

    public string ProductionTimeLabel => Locales.GetTextTID("TID_FOOD_PRODUCTION_TIME_LABEL");

    /// <summary>
    /// The seconds until the amount is the next multiple of an attack's worth; 0 when the stores are full.
    /// </summary>
    public float NextAttackDuration
    {
        get
        {
            if (FoodPerHour == 0)
            {
                return 0;
            }

            var amount = Amount < MaxCapacity && AttackCapacity != 0 ? Amount % AttackCapacity : Amount;
            var seconds = (AttackCapacity - amount) / ((float)FoodPerHour / SecondsPerHour);
            return Math.Max(0, seconds - LevelModel.Village.FoodManagerModel.Pkg.NextUnitDuration);
        }
    }
}
