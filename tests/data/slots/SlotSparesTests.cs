/*
 * Follows a deck of slots from the model through two snapshots and a rendered package to the view,
 * to prove that what a dropped battle leaves in a SlotSpares serves the next one without showing
 * there. Follow sets up that chain; a test then changes the deck, takes a newer snapshot into the
 * older one, and has Lerp at 1 bring the rendered package to the newer state. The view's Sync and
 * ProcessEvents come last, in that order. Battle and DropBattle share these steps through Render,
 * while FollowSlotsComing spells them out to measure Sync alone.
 */
namespace KJGame.Data.Tests;

/// <summary>What the slots and arrays of a dropped battle's collections and followers do for the next battle's.</summary>
public class SlotSparesTests
{
    private const int UnitsComing = 2;

    [Fact]
    public void A_battle_after_a_dropped_one_takes_its_slots_and_shows_them_as_a_first_battle_would()
    {
        // Made without spares, this text is the yardstick that the later battle, which runs on
        // used slots, has to equal.
        var firstBattle = Battle(spares: null);
        var spares = new SlotSpares();
        DropBattle(spares);
        Assert.Equal(3, spares.SlotCount<UnitDeckSlotPkg>());
        Assert.Equal(1, spares.ArrayCount<UnitDeckSlotPkg>(3));

        var nextBattle = Battle(spares);

        Assert.Equal(firstBattle, nextBattle);
        // Two of the three spare slots and the only array of length 3 went into the next battle,
        // so the equal text can't come from a battle that ignored the spares.
        Assert.Equal(1, spares.SlotCount<UnitDeckSlotPkg>());
        Assert.Equal(0, spares.ArrayCount<UnitDeckSlotPkg>(3));
    }

    [Fact]
    public void Slots_that_come_after_a_retired_follower_get_handlers_made_ahead_that_no_view_has_seen()
    {
        var (retired, _) = FollowSlotsComing(UnitsComing);
        // Copied first, because retiring empties the view, as DropBattle checks, and the
        // comparison below would then have nothing to find.
        PkgHandler<UnitDeckSlotPkg>?[] retiredHandlers = [.. retired];
        retired.Retire();

        var (next, syncBytes) = FollowSlotsComing(UnitsComing);

        Assert.Equal(0, syncBytes);
        Assert.Equal([11, 12], next.Select(handler => handler?.Pkg.UnitId));
        Assert.DoesNotContain(next, handler => retiredHandlers.Contains(handler));
    }

    // A follower of an empty deck to which so many slots come in one tick, and what its sync of them allocated.
    private static (SlotCollectionPkgHandler<UnitDeckSlotPkg> View, long SyncBytes) FollowSlotsComing(int count)
    {
        SlotCollection<UnitDeckSlot> deck = [];
        var (older, newer, rendered, view) = Follow(deck);
        for (var id = 0; id < count; id++)
        {
            deck.Add(new UnitDeckSlot(id, 11 + id));
        }

        (older, newer) = (newer, deck.ToPkg(older));
        SlotCollectionPkg<UnitDeckSlotPkg>.Lerp(older, newer, rendered, 1);
        // The counter is read right around Sync, so what Lerp and ProcessEvents allocate stays out
        // of the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        view.Sync();
        long syncBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        view.ProcessEvents();
        return (view, syncBytes);
    }

    // Three slots shown, each with a value of its own and the first with a change, then dropped with their follower.
    private static void DropBattle(SlotSpares spares)
    {
        // None of these ids and values occur in Battle, so a leftover of them would show in its
        // text.
        SlotCollection<UnitDeckSlot> deck = [new(5, 50), new(6, 60), new(7, 70)];
        var (older, newer, rendered, view) = Follow(deck);
        deck[0].UnitId = 55;
        (older, newer) = (newer, deck.ToPkg(older));
        Render(older, newer, rendered, view, spares);

        rendered.GiveSparesTo(spares);
        view.Retire();
        Assert.Empty(rendered.Slots);
        Assert.Empty(view);
    }

    // One slot at first; then two come and the first of them goes again within a tick, which leaves a hole.
    private static string Battle(SlotSpares? spares)
    {
        SlotCollection<UnitDeckSlot> deck = [new(0, 10)];
        var (older, newer, rendered, view) = Follow(deck);
        deck.Add(new UnitDeckSlot(1, 11));
        deck.Add(new UnitDeckSlot(2, 12));
        deck.Remove(deck[1]);
        (older, newer) = (newer, deck.ToPkg(older));
        Render(older, newer, rendered, view, spares);

        var slots = rendered.Slots.Select(slot => (slot.Id, slot.UnitId, slot.IsNullFlag, slot.HasEvents));
        // A null handler prints as nothing between the separators, so a hole still counts in the
        // comparison.
        var shown = view.Select(handler => handler?.Pkg.UnitId);
        return $"{string.Join(' ', slots)} | {string.Join(' ', shown)}";
    }

    private static (SlotCollectionPkg<UnitDeckSlotPkg> Older, SlotCollectionPkg<UnitDeckSlotPkg> Newer,
        SlotCollectionPkg<UnitDeckSlotPkg> Rendered, SlotCollectionPkgHandler<UnitDeckSlotPkg> View)
        Follow(SlotCollection<UnitDeckSlot> deck)
    {
        deck.IsTickEventsQueueEnabled = true;
        SlotCollectionPkg<UnitDeckSlotPkg> rendered = deck.ToPkg<UnitDeckSlotPkg>(null);
        return (deck.ToPkg<UnitDeckSlotPkg>(null), deck.ToPkg<UnitDeckSlotPkg>(null), rendered, new(rendered));
    }

    /// <summary>
    /// The loan ends with the else block, so it covers Lerp alone and not Sync or ProcessEvents.
    /// </summary>
    private static void Render(
        SlotCollectionPkg<UnitDeckSlotPkg> older, SlotCollectionPkg<UnitDeckSlotPkg> newer,
        SlotCollectionPkg<UnitDeckSlotPkg> rendered, SlotCollectionPkgHandler<UnitDeckSlotPkg> view, SlotSpares? spares)
    {
        if (spares is null)
        {
            SlotCollectionPkg<UnitDeckSlotPkg>.Lerp(older, newer, rendered, 1);
        }
        else
        {
            using SlotSpares.Loan loan = spares.Lend();
            SlotCollectionPkg<UnitDeckSlotPkg>.Lerp(older, newer, rendered, 1);
        }

        view.Sync();
        view.ProcessEvents();
    }
}
