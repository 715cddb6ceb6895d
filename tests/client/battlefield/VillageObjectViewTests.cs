namespace KJGame.Client.Tests;

/// <summary>What a view tells those that watch its object.</summary>
public sealed class VillageObjectViewTests
{
    [Fact]
    public void A_death_reaches_the_watchers_in_order_and_leaving_drops_only_the_latest_subscription()
    {
        var view = new ProjectileView();
        var heard = new List<string>();
        EventHandler effect = (_, _) => heard.Add("effect");
        EventHandler trail = (_, _) => heard.Add("trail");

        view.Dead += effect;
        view.Dead += trail;
        view.Dead += effect;
        view.Dead -= effect;
        view.Dead -= (_, _) => heard.Add("never subscribed");
        view.OnDead();

        Assert.Equal(["effect", "trail"], heard);
    }
}
