using KJGame.App;

namespace KJGame.Client.Tests;

/// <summary>What a view tells those that watch its object, and what it hands its component views.</summary>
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

    [Fact]
    public void A_frame_reaches_each_component_that_works_in_frames_in_order_until_it_leaves()
    {
        var view = new BareView();
        var heard = new List<string>();
        ComponentView[] components =
            [new Ticking("first", heard), new Idle(), new Ticking("second", heard), new Idle(), new Ticking("third", heard)];
        foreach (var component in components)
        {
            view.AddComponent(new Node(component.GetType().Name).Add(component));
        }

        view.UpdateView(0.1f);
        Assert.True(view.RemoveComponentAt(2));
        view.UpdateView(0.1f);

        Assert.Equal(["first", "second", "third", "first", "third"], heard);
        Assert.Equal([true, false, true, false], components.Take(4).Select(component => component.UpdatesEachFrame));
    }

    private sealed class BareView() : VillageObjectView(SheetElements.ExportRenderer("Sprite", 1, 0))
    {
        public override int KindId => 0;
    }

    /// <summary>A component view with a frame's work of its own: it says so when it runs.</summary>
    private sealed class Ticking(string name, List<string> heard) : ComponentView
    {
        // Ids high in the pool's range, which no kind of the game's uses.
        public override int ComponentID => ComponentViewPool.PoolArraySize - 1;

        public override void UpdateView(float dt) => heard.Add(name);
    }

    /// <summary>A component view that waits for its events alone.</summary>
    private sealed class Idle : ComponentView
    {
        public override int ComponentID => ComponentViewPool.PoolArraySize - 2;
    }
}
