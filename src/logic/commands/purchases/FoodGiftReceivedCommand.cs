/*
 * Turns one of the avatar's remaining food gifts into food, sized by the capacity before its
 * multiplier.
 */
namespace KJGame.Logic.Commands;

/// <summary>Uses up one food gift, filling the stores with as much of it as they hold.</summary>
public sealed class FoodGiftReceivedCommand : Command
{
    public const int ID = 1049;

    private const string GiftMultiplierKey = "FOOD_GIFTS_LEFT_MULTIPLIER";

    public override int Id => ID;

    protected override void Apply(Level level)
    {
        Avatar avatar = level.Avatar;
        if (avatar.FoodGiftsLeft < 1)
        {
            throw new InvalidOperationException("Tried to receive a food gift but the number of gifts remaining is 0");
        }

        GlobalData multiplier = level.Assets.Rows<GlobalData>().Find(GiftMultiplierKey)?.First
            ?? throw new NullReferenceException($"Can't find row '{GiftMultiplierKey}' in globals csv ");
        string food = ResourceData.GetDeployResourceData(level.Assets).Name;
        // A capacity of 3000 with a multiplier of 3 gives a base of 1000, so a gift multiplier of
        // 2 offers 2000. A multiplier below 1 gives 0, which also avoids dividing by zero.
        int baseCapacity =
            avatar.FoodCapacityMultiplier < 1 ? 0 : avatar.GetResourceCapacity(food) / avatar.FoodCapacityMultiplier;
        avatar.AddWhatFits(food, multiplier.NumberValue * baseCapacity);
        avatar.FoodGiftsLeft--;
    }
}
