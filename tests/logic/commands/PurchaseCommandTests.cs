/*
 * Checks purchases, gifts and profile changes on a home with a castle, and the limits that stop a
 * repeat. Tests run commands through Execute, move time on with Skip where a delay matters, and
 * call Refuses where a limit is reached. What earlier commands leave behind decides whether the
 * next one succeeds.
 */
namespace KJGame.Logic.Tests;

/// <summary>Shields, offers, gifts and the profile's own commands.</summary>
public class PurchaseCommandTests
{
    [Fact]
    public void ASecondShieldIsAppendedAndRemovingEndsBoth()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gems: 250).Home();
        var buy = new BuyShieldCommand { ShieldDataID = home.Assets.Id<ShieldData>("Day Shield") };

        home.Execute(buy);
        home.Execute(buy);
        // Each shield costs 100 gems and adds a day; the 50 left are too few for a third.
        Assert.Equal((TimeSpan.FromDays(2), 50), (home.Avatar.ShieldDuration, home.Gems));
        home.Refuses(buy, "negative");

        home.Execute(new RemoveShieldCommand());
        home.Refuses(new RemoveShieldCommand(), "does not have an active shield");
    }

    [Fact]
    public void APassRaisesTheCapacityOfFinishedFoodStoragesOnly()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(gold: 200, gems: 100).Home();
        home.Buy("Food Storage", 5, 5);

        home.Execute(new BuyOfferCommand { OfferPackageDataID = home.Assets.Id<OfferPackageData>("Silver Pass") });
        // The storage is still under construction and adds nothing yet; once finished it brings
        // 200 more.
        Assert.Equal(400, home.Avatar.GetResourceCapacity(ResourceNames.Food));

        home.Skip(TimeSpan.FromMinutes(2));
        Assert.Equal(600, home.Avatar.GetResourceCapacity(ResourceNames.Food));
    }

    [Fact]
    public void AGiftThatDoesNotFitFillsTheStores()
    {
        using TestHome home = new LevelBuilder().Castle().Resources(food: 30).With(me => me.FoodGiftsLeft = 1).Home();

        home.Execute(new FoodGiftReceivedCommand());

        // The gift is cut off at the capacity of 200 instead of being refused, and it is used up
        // all the same.
        Assert.Equal(200, home.Food);
        home.Refuses(new FoodGiftReceivedCommand(), "gifts remaining is 0");
    }

    [Fact]
    public void OnlyTheSecondChangeOfNameStartsACooldown()
    {
        using TestHome home = new LevelBuilder().Castle().Home();

        home.Execute(new ChangeAvatarNameCommand { NewName = "Ada" });
        home.Execute(new ChangeAvatarNameCommand { NewName = "Bea" });
        home.Refuses(new ChangeAvatarNameCommand { NewName = "Cleo" }, "cooldown");
        home.Skip(TimeSpan.FromDays(8));
        home.Execute(new ChangeAvatarNameCommand { NewName = "Cleo" });

        // The refused attempt is not counted: Ada, Bea and the second try at Cleo make 3.
        Assert.Equal(("Cleo", 3), (home.Avatar.Name, home.Avatar.NameChangedCount));
    }
}
