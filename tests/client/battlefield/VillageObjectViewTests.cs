/*
 * Subscribes plain handlers and small component views to views built in the test, and reads what
 * reached them, and in which order, from one shared list of strings. Deaths are raised with OnDead
 * and frames with UpdateView, both called directly. One test also measures allocation, so the
 * order of its steps matters.
 */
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
        // Removal takes the last of the two "effect" entries, so the first keeps its place ahead
        // of "trail".
        view.Dead -= effect;
        // This lambda is a new delegate that equals none of those subscribed, so removing it must
        // change nothing.
        view.Dead -= (_, _) => heard.Add("never subscribed");
        view.OnDead();

        Assert.Equal(["effect", "trail"], heard);
    }

    [Fact]
    public void A_view_that_lets_go_of_its_object_forgets_its_watchers_and_can_make_room_for_the_most_any_view_had()
    {
        const int Crowd = 40;
        var busy = new Node("Busy").Add(new BareView());
        var quiet = new Node("Quiet").Add(new BareView());
        var heard = new List<string>();
        // The delegates are made before the measurement, since each closure allocates and would
        // otherwise be counted.
        EventHandler[] watchers = [.. Enumerable.Range(0, Crowd).Select(i => (EventHandler)((_, _) => heard.Add($"old {i}")))];
        EventHandler late = (_, _) => heard.Add("late");
        foreach (var watcher in watchers)
        {
            busy.Dead += watcher;
        }

        // The busy view lets go while it has 40 watchers, which sets the mark that the quiet view,
        // never watched so far, makes room for. The mark is therefore shared between views and
        // outlives the watchers that set it.
        busy.ResetVillageObject();
        quiet.ResetVillageObject();
        quiet.MakeRoomForDeathWatchers();
        // The counter covers the current thread alone, so tests running beside this one don't add
        // to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var watcher in watchers)
        {
            quiet.Dead += watcher;
        }

        // Read before the late watcher subscribes, so that only the 40 subscriptions to the quiet
        // view are measured.
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;
        busy.Dead += late;
        busy.OnDead();

        Assert.Equal(0, taken);
        Assert.Equal(["late"], heard);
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
        // The index counts the idle components too: 0 is "first", 1 is idle and 2 is "second".
        Assert.True(view.RemoveComponentAt(2));
        view.UpdateView(0.1f);

        Assert.Equal(["first", "second", "third", "first", "third"], heard);
        // Neither class sets this flag; they differ in that Ticking overrides UpdateView and Idle
        // does not.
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
