/*
 * Checks that changes to a deck reach a view once, in order and at the right index. Tick packs the
 * deck into one of two snapshots used in turn, and Render blends both into the view's own package
 * and raises the events. A change is therefore heard only after a Tick followed by a Render, and
 * the tests vary how often each runs.
 */
namespace KJGame.Data.Tests;

/// <summary>Changes a deck in the logic and watches what a view hears of it through the snapshots.</summary>
public class SlotFollowingTests
{
    private readonly SlotCollection<UnitDeckSlot> _deck = [new(0, 10), new(1, 11)];
    private readonly SlotCollectionPkgHandler<UnitDeckSlotPkg> _view;
    private readonly List<string> _heard = [];
    private SlotCollectionPkg<UnitDeckSlotPkg> _older;
    private SlotCollectionPkg<UnitDeckSlotPkg> _newer;

    public SlotFollowingTests()
    {
        // Switched on before the first snapshot, so that changes made from here on are queued as
        // events.
        _deck.IsTickEventsQueueEnabled = true;
        // The view gets a package of its own, so rendering into it leaves both rotating snapshots
        // untouched.
        _view = new(_deck.ToPkg<UnitDeckSlotPkg>(null));
        _older = _deck.ToPkg<UnitDeckSlotPkg>(null);
        _newer = _deck.ToPkg<UnitDeckSlotPkg>(null);
        _view.CollectionChanged += (_, change) => _heard.Add($"{change.Action} {change.Index}");
    }

    private IEnumerable<int?> Shown => _view.Select(handler => handler?.Pkg.UnitId);

    [Fact]
    public void Values_and_additions_reach_the_view_once()
    {
        _view.GetSlot(1)?.OnEvent += (_, e) => _heard.Add($"{e.AsPropertyArgs.PropertyName}");
        _deck[1].UnitId = 21;
        _deck.Add(new UnitDeckSlot(2, 12));

        Tick();
        Render();
        // No Tick in between, so the same snapshots are rendered again and must not announce
        // anything twice.
        Render();

        // The addition is heard first although the value was changed before it.
        Assert.Equal(["Add 2", "UnitID"], _heard);
        Assert.Equal([10, 21, 12], Shown);
    }

    [Fact]
    public void A_removed_slot_leaves_a_hole_and_the_others_keep_their_places()
    {
        _deck.Remove(_deck[0]);

        Tick();
        Render();

        Assert.Equal([null, 11], Shown);
        Assert.Null(_view.GetSlot(0));
        // The hole belongs to the live deck; a deep clone closes it and holds a single slot.
        Assert.Equal(11, Assert.Single(_deck.DeepClone()).UnitId);
    }

    [Fact]
    public void A_slot_that_comes_and_goes_within_a_tick_is_heard_of_but_never_shown()
    {
        _deck.Add(new UnitDeckSlot(2, 12));
        _deck.Clear();
        _deck.Add(new UnitDeckSlot(0, 30));

        Tick();
        Render();

        // Index 2 is announced and withdrawn, yet the final view has two places: the new slot at 0
        // and a hole at 1.
        Assert.Equal(["Add 2", "Remove 0", "Remove 1", "Remove 2", "Add 0"], _heard);
        Assert.Equal([30, null], Shown);
    }

    [Fact]
    public void An_addition_in_a_snapshot_that_was_never_rendered_is_made_up_for()
    {
        _deck.Add(new UnitDeckSlot(2, 12));
        Tick();

        // The second Tick makes the snapshot with the addition the older one, so the newest shows
        // the slot but carries no event for it.
        Tick();
        Render();
        PkgHandler<UnitDeckSlotPkg> added = _view.GetSlot(2)!;
        added.OnEvent += (_, e) => _heard.Add($"{e.AsPropertyArgs.PropertyName}");
        Render();
        Tick();
        Render();
        _deck[2].UnitId = 22;
        Tick();
        Render();

        // Announced once, and the slot keeps the handler that the view subscribed to.
        Assert.Equal(["Add 2", "UnitID"], _heard);
        Assert.Same(added, _view.GetSlot(2));
        Assert.Equal([10, 11, 22], Shown);
    }

    [Fact]
    public void After_quiet_ticks_each_change_still_reaches_the_view_once()
    {
        _view.GetSlot(0)?.OnEvent += (_, e) => _heard.Add($"{e.AsPropertyArgs.PropertyName}");
        // Three ticks refill both snapshots at least once without a change, before the real one
        // comes.
        for (var quiet = 0; quiet < 3; quiet++)
        {
            Tick();
            Render();
        }

        _deck[0].UnitId = 20;
        Tick();
        Render();
        Render();
        Tick();
        Render();
        _deck.Remove(_deck[1]);
        Tick();
        Render();

        Assert.Equal(["UnitID", "Remove 1"], _heard);
        Assert.Equal([20, null], Shown);
    }

    /// <summary>
    /// The right side is evaluated first, so the older snapshot is refilled and becomes the newer
    /// one.
    /// </summary>
    private void Tick() => (_older, _newer) = (_newer, _deck.ToPkg(_older));

    private void Render()
    {
        // A factor of 1 takes the values of the newer snapshot in full.
        SlotCollectionPkg<UnitDeckSlotPkg>.Lerp(_older, _newer, _view.PkgCollection, 1);
        _view.Sync();
        _view.ProcessEvents();
    }
}
