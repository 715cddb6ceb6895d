using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>
/// Lists what the scene shows from back to front. Drawing and hit testing both read this list, so that what looks
/// topmost is what takes the pointer.
/// </summary>
public sealed class DrawOrder
{
    // A sort key is, from its top bits down: band, layer, order, and the place in the hierarchy, which breaks ties.
    private const int IndexBits = 24;
    private const int OrderBits = 24;
    private const int LayerBits = 8;
    private const int OrderBias = 1 << (OrderBits - 1);

    // Room, from the start, for a battle in full swing: the lists then do not grow, by doubling, while troops and
    // effects keep appearing.
    private const int ExpectedItems = 2048;
    private const int ExpectedContexts = 256;

    // How many stops ahead of the walk their objects are fetched: far enough for memory to answer in time.
    private const int FetchAhead = 8;

    // How far, on average, a key may move back before the last frame's order is given up for a whole sort.
    private const int StepsPerKey = 4;

    // How far ahead a run of entries that came or went is looked for, and for how many of the entries at most, as a
    // share of them: a gathering that has changed beyond that is sorted whole.
    private const int FollowReach = 32;
    private const int FollowSearchShare = 8;

    private List<Entry> _entries = new(ExpectedItems);
    private readonly List<long> _keys = new(ExpectedItems);
    private readonly List<ShownItem> _items = new(ExpectedItems);

    // The top level's order of the last frame, as places in its gathering: most of a frame is drawn in the order of
    // the one before, which a sort that starts from it finds in one pass.
    private int[] _lastOrder = new int[ExpectedItems];
    private int _lastCount;
    private long[] _arranged = new long[ExpectedItems];

    // The top level's gathering of the last frame, and where each of its places stands in this frame's, if anywhere.
    private List<Entry> _lastEntries = new(ExpectedItems);
    private int[] _placesNow = new int[ExpectedItems];

    // The keys of the entries that the last frame did not gather.
    private long[] _newcomers = new long[ExpectedItems];

    // The contexts of the frame's walk, each kept once and named by its place here, so that an entry stays small.
    private readonly List<Context> _contexts = new(ExpectedContexts);
    private Matrix3x2? _cameraView;

    private enum Band
    {
        Backdrop,
        World,
        Screen,
    }

    /// <summary>The items as the scene stands now; valid until the next call.</summary>
    public ReadOnlySpan<ShownItem> Collect()
    {
        _items.Clear();
        _contexts.Clear();
        _cameraView = Camera.Main?.View;
        var context = new Context
        {
            Band = Band.World,
            Clip = Display.Area,
            Alpha = 1,
            BlocksPointer = true,
            CanvasTakesPointer = true,
            IsInteractable = true,
        };
        SceneTree.Root.RefreshDrawWalk();
        EmitSorted(SceneTree.Root, Keep(context));
        return CollectionsMarshal.AsSpan(_items);
    }

    private static long KeyOf(Band band, int layer, int order) =>
        ((((long)band << LayerBits | (byte)layer) << OrderBits) + Math.Clamp(order, -OrderBias, OrderBias - 1)
            + OrderBias) << IndexBits;

    /// <summary>Sorts what lies under the root or under one sort group; groups within it recurse.</summary>
    private void EmitSorted(Node top, int contextIndex)
    {
        var start = _entries.Count;

        // A copy: gathering keeps more contexts, which may move the list.
        var context = _contexts[contextIndex];
        GatherContent(top, context, contextIndex);
        var count = _entries.Count - start;
        var keys = CollectionsMarshal.AsSpan(_keys)[start..];
        if (start == 0)
        {
            SortLikeLastFrame(keys);
        }
        else
        {
            keys.Sort();
        }

        for (var i = start; i < start + count; i++)
        {
            var entry = _entries[(int)(_keys[i] & ((1 << IndexBits) - 1))];
            if (entry.Drawable is { } drawable)
            {
                Emit(drawable, CollectionsMarshal.AsSpan(_contexts)[entry.Context]);
            }
            else
            {
                EmitSorted(entry.Node, entry.Context);
            }
        }

        if (start == 0)
        {
            // The top level's gathering stays for the next frame's sort to follow, and the one before makes room.
            (_entries, _lastEntries) = (_lastEntries, _entries);
            _entries.Clear();
        }
        else
        {
            _entries.RemoveRange(start, count);
        }

        _keys.RemoveRange(start, count);
    }

    /// <summary>
    /// Sorts the top level's keys by laying them out in the last frame's order first and putting right what moved.
    /// </summary>
    /// <remarks>
    /// Every key ends in its own place in the gathering, so no two are equal and any sort gives the one same order.
    /// </remarks>
    private void SortLikeLastFrame(Span<long> keys)
    {
        MakeSortRoom(keys.Length);
        var newcomers = _newcomers.AsSpan(0, FollowLastFrame(keys));

        // What was gathered last frame too, in the order it was drawn in then.
        var followed = _arranged.AsSpan(0, keys.Length - newcomers.Length);
        var filled = 0;
        foreach (var place in _lastOrder.AsSpan(0, _lastCount))
        {
            if (_placesNow[place] is >= 0 and var now)
            {
                followed[filled++] = keys[now];
            }
        }

        if (!TryPutRight(followed))
        {
            followed.Sort();
        }

        newcomers.Sort();
        Merge(followed, newcomers, keys);
        _lastCount = keys.Length;
        for (var i = 0; i < keys.Length; i++)
        {
            _lastOrder[i] = (int)(keys[i] & ((1 << IndexBits) - 1));
        }
    }

    private void MakeSortRoom(int count)
    {
        if (_arranged.Length < count)
        {
            var room = Math.Max(count, _arranged.Length * 2);
            _arranged = new long[room];
            _newcomers = new long[room];
            _lastOrder = new int[room];
            _placesNow = new int[room];
            _lastCount = 0;
        }
    }

    /// <summary>
    /// Finds where each entry of the last frame's gathering stands in this one, or -1 where it is gone, and puts the
    /// keys of the entries that are new into the newcomers; says how many there are.
    /// </summary>
    /// <remarks>
    /// Entries come and go in the middle of a gathering, which moves all those behind them to other places: they are
    /// found again by what they show, both gatherings being walked side by side in hierarchy order. A run that came or
    /// went is looked for only so far ahead; past that, the entries on either side count as gone and new.
    /// </remarks>
    private int FollowLastFrame(ReadOnlySpan<long> keys)
    {
        var last = CollectionsMarshal.AsSpan(_lastEntries)[.._lastCount];
        var now = CollectionsMarshal.AsSpan(_entries)[..keys.Length];
        var placesNow = _placesNow.AsSpan(0, last.Length);
        var newcomers = _newcomers.AsSpan();
        var added = 0;
        var (was, @is) = (0, 0);
        var searchesLeft = keys.Length / FollowSearchShare;
        while (was < last.Length && @is < now.Length)
        {
            if (!last[was].ShowsSame(now[@is]))
            {
                if (searchesLeft-- == 0)
                {
                    break;
                }

                var came = Seek(now, @is + 1, last[was]) - @is;
                var went = came > 0 ? 0 : Seek(last, was + 1, now[@is]) - was;
                if (came > 0)
                {
                    for (; came > 0; came--)
                    {
                        newcomers[added++] = keys[@is++];
                    }
                }
                else if (went > 0)
                {
                    placesNow.Slice(was, went).Fill(-1);
                    was += went;
                }
                else
                {
                    placesNow[was++] = -1;
                    newcomers[added++] = keys[@is++];
                    continue;
                }
            }

            placesNow[was++] = @is++;
        }

        placesNow[was..].Fill(-1);
        keys[@is..].CopyTo(newcomers[added..]);
        return added + keys.Length - @is;
    }

    /// <summary>Where, a little way on from a place, the entry that shows the same as this one stands; -1 if nowhere.</summary>
    private static int Seek(ReadOnlySpan<Entry> entries, int from, in Entry entry)
    {
        var end = Math.Min(entries.Length, from + FollowReach);
        for (var i = from; i < end; i++)
        {
            if (entries[i].ShowsSame(entry))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Merges two sorted runs of keys into one.</summary>
    private static void Merge(ReadOnlySpan<long> first, ReadOnlySpan<long> second, Span<long> into)
    {
        var (a, b) = (0, 0);
        for (var i = 0; i < into.Length; i++)
        {
            into[i] = b == second.Length || (a < first.Length && first[a] < second[b]) ? first[a++] : second[b++];
        }
    }

    /// <summary>
    /// Sorts keys that lie almost in order by moving each back past the greater ones before it; false, with the keys
    /// left for a whole sort, where more has moved than a few steps for each.
    /// </summary>
    private static bool TryPutRight(Span<long> keys)
    {
        var stepsLeft = keys.Length * StepsPerKey;
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var at = i;
            while (at > 0 && keys[at - 1] > key)
            {
                if (--stepsLeft < 0)
                {
                    keys[at] = key;
                    return false;
                }

                keys[at] = keys[at - 1];
                at--;
            }

            keys[at] = key;
        }

        return true;
    }

    private void Emit(Drawable drawable, in Context context)
    {
        if (ViewOf(context.Band) is { } view)
        {
            _items.Add(new ShownItem(
                drawable,
                view,
                context.Clip,
                context.ClipRadius,
                context.Alpha,
                context.BlocksPointer && context.CanvasTakesPointer,
                context.IsInteractable));
        }
    }

    private Matrix3x2? ViewOf(Band band) => band == Band.World ? _cameraView : Matrix3x2.Identity;

    private void Gather(Node node, in Context outer, int outerIndex)
    {
        var parts = node.Parts;
        if (parts.Canvas is { IsRunning: false })
        {
            return;
        }

        if (parts.Canvas is not null || parts.Fader is not null || parts.Mask is not null)
        {
            var inner = Narrow(node, outer);
            GatherContent(node, inner, Keep(inner));
        }
        else
        {
            GatherContent(node, outer, outerIndex);
        }
    }

    /// <summary>Takes in a node that opens a context only to sort.</summary>
    private void GatherGroup(SortGroup group, in Context outer, int outerIndex)
    {
        // A group sorts only outside canvases, where only world drawables are shown.
        if (!group.IsRunning || outer.IsInCanvas)
        {
            GatherContent(group.Node, outer, outerIndex);
            return;
        }

        var key = KeyOf(outer.Band, group.SortingLayer, group.SortingOrder);
        if (group.LoneDrawable is { } lone)
        {
            // Most groups are an object's sprite with a single chunk: there is nothing to sort, and the chunk takes
            // the group's place now.
            if (lone is { IsWorldDrawable: true, IsRunning: true, IsEmpty: false })
            {
                Add(key, new Entry(null, lone, outerIndex));
            }
        }
        else
        {
            Add(key, new Entry(group.Node, null, outerIndex));
        }
    }

    private int Keep(in Context context)
    {
        _contexts.Add(context);
        return _contexts.Count - 1;
    }

    private void GatherContent(Node node, in Context context, int contextIndex)
    {
        if (node.OwnDrawable is { } own)
        {
            AddDrawable(own, context, contextIndex);
        }

        GatherWalk(node, context, contextIndex);
    }

    private void GatherWalk(Node node, in Context context, int contextIndex)
    {
        // The node's walk list already passes over the plain holders and the subtrees that draw nothing.
        var walk = node.DrawWalk;
        for (var i = 0; i < walk.Length; i++)
        {
            if (i + FetchAhead < walk.Length)
            {
                CacheHint.Fetch(walk[i + FetchAhead].Target);
            }

            var below = walk[i];
            switch (below.Kind)
            {
                case DrawStopKind.OpensContext:
                    Gather(below.Node, context, contextIndex);
                    break;
                case DrawStopKind.WalksThrough:
                    GatherWalk(below.Node, context, contextIndex);
                    break;
                case DrawStopKind.Sorts:
                    GatherGroup(below.Group, context, contextIndex);
                    break;
                default:
                    AddDrawable(below.Drawable, context, contextIndex);
                    break;
            }
        }
    }

    private void AddDrawable(Drawable drawable, in Context context, int contextIndex)
    {
        if (drawable is { IsRunning: true, IsEmpty: false })
        {
            if (context.IsInCanvas)
            {
                Add(context.CanvasKey, new Entry(null, drawable, contextIndex));
            }
            else if (drawable.IsWorldDrawable)
            {
                // Only a world drawable has the flag, so the type need not be checked a second time.
                var sorted = Unsafe.As<WorldDrawable>(drawable);
                Add(
                    KeyOf(Band.World, sorted.SortingLayer, sorted.SortingOrder),
                    new Entry(null, drawable, contextIndex));
            }
        }
    }

    private void Add(long key, in Entry entry)
    {
        _keys.Add(key + _entries.Count);
        _entries.Add(entry);
    }

    private Context Narrow(Node node, Context context)
    {
        if (node.Parts.Canvas is { } canvas)
        {
            context.Enter(canvas);
        }

        if (node.Parts.Fader is { IsRunning: true } fader)
        {
            context.Enter(fader);
        }

        if (node.Parts.Mask is { IsRunning: true } mask && ViewOf(context.Band) is { } view)
        {
            var toDisplay = node.LocalToWorld * view;
            context.Clip = context.Clip.Intersect(node.Rect.Transform(toDisplay));
            context.ClipRadius = mask.CornerRadius * MathF.Abs(toDisplay.M11);
        }

        return context;
    }

    /// <summary>
    /// A drawable, or without one a sort group whose content is yet to be gathered, with the place of its context.
    /// </summary>
    private readonly record struct Entry(Node? Group, Drawable? Drawable, int Context)
    {
        /// <summary>Whether the entry stands for the same drawable or group as another, whatever its context.</summary>
        public bool ShowsSame(in Entry other) =>
            ReferenceEquals(Drawable, other.Drawable) && ReferenceEquals(Group, other.Group);

        public Node Node => Group ?? throw new InvalidOperationException("A drawable's entry has no group.");
    }

    /// <summary>What a node inherits from the canvases, faders and masks above it.</summary>
    private struct Context
    {
        public long CanvasKey;
        public Rect Clip;
        public float ClipRadius;
        public float Alpha;
        public Band Band;
        public bool IsInCanvas;
        public bool BlocksPointer;
        public bool CanvasTakesPointer;
        public bool IsInteractable;

        public void Enter(Canvas canvas)
        {
            CanvasTakesPointer = canvas.TakesPointer && (CanvasTakesPointer || canvas.HasOwnOrder);
            if (IsInCanvas && !canvas.HasOwnOrder)
            {
                return;
            }

            Band = canvas.Kind switch
            {
                CanvasKind.Screen => Band.Screen,
                CanvasKind.World => Band.World,
                CanvasKind.Backdrop => Band.Backdrop,
                _ => Band,
            };
            CanvasKey = KeyOf(Band, Band == Band.World ? canvas.SortingLayer : 0, canvas.SortingOrder);
            IsInCanvas = true;
            Clip = Display.Area;
            ClipRadius = 0;
        }

        public void Enter(Fader fader)
        {
            Alpha = Maths.Clamp01(fader.Alpha) * (fader.IgnoresParents ? 1 : Alpha);
            BlocksPointer = fader.BlocksPointer && (fader.IgnoresParents || BlocksPointer);
            IsInteractable = fader.Interactable && (fader.IgnoresParents || IsInteractable);
        }
    }
}
