namespace KJGame.Client.Shop;

/// <summary>The counter of the food gifts that the villagers still have for the player.</summary>
public sealed class FoodGiftBadgeModel(VeyraAssetManager assets) : LevelBadgeModel(assets)
{
    protected override void Follow() => Subscriptions.OnChange(Level.Avatar, KJProperty.FoodGiftsLeft, Compute);

    protected override void Compute() => ShowCount(Avatar.FoodGiftsLeft);
}
