using System.Runtime.CompilerServices;

namespace KJGame.Engine;

// The draw list is gathered every frame from a few thousand nodes scattered through memory, most of them plain
// holders that only pass the walk on. Each node therefore keeps the flat list of nodes beneath it where the walk
// has something to do, and refreshes it only after the subtree has changed. A holder with a long list of its own is
// walked through rather than copied in, so that a change deep down costs each ancestor only its own short list. The
// few holders of a whole battle's views count their stops child by child, so that a view coming, going or changing
// rewrites only its own place in their long lists.
public sealed partial class Node
{
    private const int LongestCopiedWalk = 32;

    // On a count of a child's stops: the child has changed since, and its stops are to be worked out again.
    private const int RecountMark = 1 << 30;

    // A node whose walk list is stale has stale ancestors too, so a fresh node vouches for its whole subtree; all but
    // a switched-off one, which leaves the lists it emptied beneath it stale until it is switched on again.
    private bool IsDrawWalkStale
    {
        get => Has(Switches.DrawWalkStale);
        set => Turn(Switches.DrawWalkStale, value);
    }

    // An array and its filled length rather than a list: every node that has something drawn beneath it keeps one.
    private DrawStop[]? _drawWalk;
    private int _drawWalkLength;

    // A list sized on purpose stays with its node even when empty, rather than going back to the spares.
    private bool KeepsDrawWalk
    {
        get => Has(Switches.KeepsDrawWalk);
        set => Turn(Switches.KeepsDrawWalk, value);
    }

    /// <summary>
    /// The nodes beneath this one, in hierarchy order, that the draw list's walk stops at: each that carries a
    /// running drawable, each that sorts, clips, fades or holds a running canvas (whose own content is in its own
    /// list; one that only sorts by its sort group), and each holder whose own list is walked in its place, reached through drawn, active holders that have
    /// running drawables beneath them. Valid after <see cref="RefreshDrawWalk"/>.
    /// </summary>
    internal ReadOnlySpan<DrawStop> DrawWalk => _drawWalk.AsSpan(0, _drawWalkLength);

    /// <summary>Whether the walk passes by the node's own content: it sorts, clips, fades or holds a canvas.</summary>
    internal bool OpensDrawContext => Parts is not { Canvas: null, Fader: null, Mask: null, SortGroup: null };

    /// <summary>
    /// Makes room in the node's walk list for so many stops at once, for a holder whose content grows as a battle
    /// does: its list then does not double its way up, leaving each outgrown copy behind. The list is also counted
    /// child by child from then on, so that a refresh rewrites only the places of the children that came or changed.
    /// </summary>
    public void ReserveDrawWalk(int stops)
    {
        if ((_drawWalk?.Length ?? 0) < stops)
        {
            Array.Resize(ref _drawWalk, stops);
        }

        KeepsDrawWalk = true;
        Extras.ChildStops ??= new int[Math.Max(stops, _childCount)];
    }

    /// <summary>
    /// Makes, on this thread, spare walk lists with room for so many stops, until so many of that room are spare: the
    /// views that a scene keeps in pools hold no lists, and without spares they would make theirs as each first shows.
    /// </summary>
    public static void StockDrawWalkSpares(int stops, int spares) => DrawWalkArrays.Stock(stops, spares);

    /// <summary>Brings the walk lists of every stale node in the subtree up to date.</summary>
    internal void RefreshDrawWalk()
    {
        if (!IsDrawWalkStale)
        {
            return;
        }

        IsDrawWalkStale = false;

        // The walk passes by a node that is switched off, so its list and those beneath it would only sit there. An
        // inactive subtree has already let its lists go, node by node, as it went inactive: a pool's holder, with its
        // hundreds of views, is then not searched again each time a view comes or goes.
        if (IsSwitchedOffDrawWalk)
        {
            if (IsActiveInTree)
            {
                ReleaseDrawWalk();
            }

            return;
        }

        if (!TryRefreshChangedChildren())
        {
            RefreshAllChildren();
        }
    }

    // Goes through every child, and writes the list anew.
    private void RefreshAllChildren()
    {
        // What the list held before is cleared as a list would clear it, so that it keeps no removed node alive.
        var previous = _drawWalk.AsSpan(0, _drawWalkLength);
        _drawWalkLength = 0;
        var childStops = CountedChildStops;
        var length = 0;
        for (var i = 0; i < _childCount; i++)
        {
            var child = _children![i];
            child.RefreshDrawWalk();
            var stops = child.IsOnDrawWalk ? StopsGivenBy(child) : 0;
            length += stops;
            if (childStops is not null)
            {
                childStops[i] = stops;
            }
        }

        if (length == 0)
        {
            previous.Clear();
            GiveBackDrawWalk();
            MarkChildStopsCounted(childStops);
            return;
        }

        // Sized before filling, so that a list outgrown by a growing battle is replaced once rather than doubling its
        // way up as each new troop or effect is added. The outgrown array is cleared before it goes to the spares,
        // and the new one comes cleared, so nothing past the filled length needs clearing below.
        if ((_drawWalk?.Length ?? 0) < length)
        {
            previous.Clear();
            var replacedLength = _drawWalk?.Length ?? 0;
            GiveBackDrawWalk();
            _drawWalk = DrawWalkArrays.Take(length, replacedLength);
            previous = default;
        }
        else if (!KeepsDrawWalk && DrawWalkArrays.TakeShorterSpare(length, _drawWalk!) is { } shorter)
        {
            // A list that has shrunk hands its longer room on: a building that has lost its bars or an effect past
            // its first burst would otherwise keep it for as long as it lasts, while newcomers make arrays anew.
            previous.Clear();
            DrawWalkArrays.TryGiveBack(_drawWalk);
            _drawWalk = shorter;
            previous = default;
        }

        var walk = _drawWalk.AsSpan();
        var filled = 0;
        foreach (var child in ChildList)
        {
            if (child.IsOnDrawWalk)
            {
                filled += WriteStopsOf(child, walk[filled..]);
            }
        }

        if (filled < previous.Length)
        {
            walk[filled..previous.Length].Clear();
        }

        _drawWalkLength = filled;
        MarkChildStopsCounted(childStops);
    }

    private void MarkChildStopsCounted(int[]? childStops)
    {
        if (childStops is not null)
        {
            Extras.HasCountedChildStops = true;
        }
    }

    /// <summary>
    /// Rewrites, in a list whose stops are counted child by child, only the places of the children that came or changed
    /// since; false, having left the list for a whole refresh to write, where the counts are not kept or the list has
    /// not the room. The list comes out as a whole refresh would write it.
    /// </summary>
    /// <remarks>
    /// A holder of a battle's views has one view come or go every few frames, and going through all the others for it
    /// reads each of them from memory; the counts, side by side in one array, say where each child's stops begin.
    /// </remarks>
    private bool TryRefreshChangedChildren()
    {
        if (_extras is not { HasCountedChildStops: true, ChildStops: { } childStops })
        {
            return false;
        }

        var place = 0;
        for (var i = 0; i < _childCount; i++)
        {
            var counted = childStops[i];
            if ((counted & RecountMark) == 0)
            {
                place += counted;
                continue;
            }

            var child = _children![i];
            child.RefreshDrawWalk();
            var stops = child.IsOnDrawWalk ? StopsGivenBy(child) : 0;
            var before = counted & ~RecountMark;
            var length = _drawWalkLength + stops - before;
            if (length > (_drawWalk?.Length ?? 0))
            {
                return false;
            }

            var walk = _drawWalk.AsSpan();
            if (stops != before)
            {
                // The stops of the later children move up or down; those a shorter list leaves are cleared, so that
                // the array keeps no node alive past its filled length.
                walk[(place + before).._drawWalkLength].CopyTo(walk[(place + stops)..]);
                if (length < _drawWalkLength)
                {
                    walk[length.._drawWalkLength].Clear();
                }
            }

            if (stops != 0)
            {
                WriteStopsOf(child, walk[place..]);
            }

            childStops[i] = stops;
            _drawWalkLength = length;
            place += stops;
        }

        return true;
    }

    /// <summary>Writes the stops that a child on the walk gives its parent's list, and says how many.</summary>
    private static int WriteStopsOf(Node child, Span<DrawStop> walk)
    {
        if (child.OnlySortGroup is { } group)
        {
            group.LoneDrawable = child.LoneDrawable;
            walk[0] = new DrawStop(group);
            return 1;
        }

        if (child.OpensDrawContext)
        {
            walk[0] = new DrawStop(child, DrawStopKind.OpensContext);
            return 1;
        }

        var filled = 0;
        if (child.DrawsItself)
        {
            walk[filled++] = new DrawStop(child.OwnDrawable!, DrawStopKind.Draws);
        }

        if (child.DrawWalk.Length > LongestCopiedWalk)
        {
            walk[filled++] = new DrawStop(child, DrawStopKind.WalksThrough);
        }
        else
        {
            child.DrawWalk.CopyTo(walk[filled..]);
            filled += child.DrawWalk.Length;
        }

        return filled;
    }

    // How many stops a child on the walk gives its parent's list: as many as WriteStopsOf writes.
    private static int StopsGivenBy(Node child) =>
        child.OpensDrawContext ? 1 : (child.DrawsItself ? 1 : 0) + StopsTaken(child.DrawWalk);

    // The counts of a node that keeps its list on purpose, with room for every child; none for any other node.
    private int[]? CountedChildStops
    {
        get
        {
            if (_extras is not { ChildStops: { } childStops } extras)
            {
                return null;
            }

            extras.HasCountedChildStops = false;
            if (childStops.Length < _childCount)
            {
                Array.Resize(ref extras.ChildStops, _children!.Length);
            }

            return extras.ChildStops;
        }
    }

    /// <summary>Notes, in a list counted child by child, that a child's stops are to be worked out again.</summary>
    private void RecountStopsOf(Node child)
    {
        if (_extras is { HasCountedChildStops: true, ChildStops: { } childStops } && IndexOfChild(child) is >= 0 and var i)
        {
            childStops[i] |= RecountMark;
        }
    }

    /// <summary>Makes room in the counts for a child that has just come at that place, to be worked out.</summary>
    private void CountInsertedChild(int index)
    {
        if (_extras is not { HasCountedChildStops: true } extras)
        {
            return;
        }

        if (extras.ChildStops!.Length < _childCount)
        {
            Array.Resize(ref extras.ChildStops, _children!.Length);
        }

        var childStops = extras.ChildStops.AsSpan();
        childStops[index..(_childCount - 1)].CopyTo(childStops[(index + 1)..]);
        childStops[index] = RecountMark;
    }

    /// <summary>Takes the stops of a child that is about to leave that place out of a list counted child by child.</summary>
    private void UncountRemovedChild(int index)
    {
        if (_extras is not { HasCountedChildStops: true, ChildStops: { } childStops })
        {
            return;
        }

        var place = 0;
        for (var i = 0; i < index; i++)
        {
            place += childStops[i] & ~RecountMark;
        }

        var stops = childStops[index] & ~RecountMark;
        var walk = _drawWalk.AsSpan();
        walk[(place + stops).._drawWalkLength].CopyTo(walk[place..]);
        walk[(_drawWalkLength - stops).._drawWalkLength].Clear();
        _drawWalkLength -= stops;
        childStops.AsSpan((index + 1).._childCount).CopyTo(childStops.AsSpan(index..));
    }

    // The counts no longer say what the list holds: the next refresh goes through every child.
    private void ForgetChildStops()
    {
        if (_extras is { } extras)
        {
            extras.HasCountedChildStops = false;
        }
    }

    // Hidden, inactive or a stopped canvas: the walk passes by the node whatever its list. The root always counts.
    private bool IsSwitchedOffDrawWalk =>
        Parent is not null && (!IsDrawn || !IsActiveInTree || Parts.Canvas is { IsRunning: false });

    /// <summary>
    /// Empties the lists of a hidden node or stopped canvas and of those beneath it, handing their arrays on to the
    /// spares: the bars and popups that a village keeps hidden would otherwise hold their lists for as long as it lasts.
    /// </summary>
    /// <remarks>
    /// Each emptied node beneath is left stale, to be rebuilt when this one is switched on again, which marks it stale
    /// in turn. Only nodes holding an array are visited: after a refresh, a node without one has none beneath it.
    /// </remarks>
    private void ReleaseDrawWalk()
    {
        ForgetChildStops();
        _drawWalk.AsSpan(0, _drawWalkLength).Clear();
        _drawWalkLength = 0;
        GiveBackDrawWalk();
        foreach (var child in ChildList)
        {
            if (child._drawWalk is not null)
            {
                child.IsDrawWalkStale = true;
                child.ReleaseDrawWalk();
            }
        }
    }

    /// <summary>
    /// Empties the node's own list and hands its array on, as the node goes inactive; each node of a subtree that goes
    /// inactive is told in turn, so no inactive node holds an array, bar one that keeps its list on purpose.
    /// </summary>
    private void ReleaseOwnDrawWalk()
    {
        ForgetChildStops();
        _drawWalk.AsSpan(0, _drawWalkLength).Clear();
        _drawWalkLength = 0;
        GiveBackDrawWalk();
    }

    /// <summary>Hands the emptied array on to the spares, where no other node can still be reading it.</summary>
    private void GiveBackDrawWalk()
    {
        // The node no longer refers to an array it gave back, so two nodes never share one.
        if (!KeepsDrawWalk && DrawWalkArrays.TryGiveBack(_drawWalk))
        {
            _drawWalk = null;
        }
    }

    // The sort group of a node that opens a context only to sort, which most objects of a village and a battle do.
    private SortGroup? OnlySortGroup => Parts is { Canvas: null, Fader: null, Mask: null, SortGroup: { } group }
        ? group
        : null;

    // The drawable of a node whose content is that one drawable alone: nothing then sorts within its group.
    private Drawable? LoneDrawable =>
        OwnDrawable is null && DrawWalk is [{ Kind: DrawStopKind.Draws } only] ? only.Drawable : null;

    /// <summary>How many stops a child's walk list adds to its parent's: itself, or one stop that walks through it.</summary>
    private static int StopsTaken(ReadOnlySpan<DrawStop> walk) => walk.Length > LongestCopiedWalk ? 1 : walk.Length;

    // A switched-off drawable or canvas shows nothing; a village keeps hundreds of them, hidden bars and icons and
    // captions, which the walk would otherwise visit every frame only to pass them by.
    private bool DrawsItself => OwnDrawable is { IsRunning: true };

    private bool IsOnDrawWalk =>
        DrawablesInSubtree != 0 && IsDrawn && IsActiveInTree && Parts.Canvas is not { IsRunning: false }
        && (DrawsItself || DrawWalk.Length != 0);

    /// <summary>Marks this node's list and those of its ancestors for a refresh before the next walk.</summary>
    internal void MarkDrawWalkStale()
    {
        for (var node = this; node is { IsDrawWalkStale: false }; node = node.Parent)
        {
            node.IsDrawWalkStale = true;
            node.Parent?.RecountStopsOf(node);
        }
    }
}

/// <summary>
/// A stop of a walk list: a node's drawable, which the walk then need not reach through the node, or the node itself.
/// A node's drawable and parts change, and a drawable or canvas is switched, only together with a call that marks the
/// lists above it stale.
/// </summary>
internal readonly struct DrawStop
{
    // One reference, so that the long lists stay small: the drawable for a stop that draws, the node otherwise.
    private readonly object _target;

    public DrawStop(Drawable drawable, DrawStopKind kind) => (_target, Kind) = (drawable, kind);

    public DrawStop(Node node, DrawStopKind kind) => (_target, Kind) = (node, kind);

    public DrawStop(SortGroup group) => (_target, Kind) = (group, DrawStopKind.Sorts);

    public DrawStopKind Kind { get; }

    /// <summary>Whatever the stop holds, for a hint to fetch it.</summary>
    public object Target => _target;

    /// <summary>The drawable of a stop that draws.</summary>
    public Drawable Drawable => Kind == DrawStopKind.Draws
        ? Unsafe.As<Drawable>(_target)
        : throw new InvalidOperationException("Only a stop that draws holds a drawable.");

    /// <summary>The node of a stop that opens a context or walks through.</summary>
    public Node Node => Kind is DrawStopKind.OpensContext or DrawStopKind.WalksThrough
        ? Unsafe.As<Node>(_target)
        : throw new InvalidOperationException("A stop that draws or sorts holds no node.");

    /// <summary>The sort group of a stop that sorts.</summary>
    public SortGroup Group => Kind == DrawStopKind.Sorts
        ? Unsafe.As<SortGroup>(_target)
        : throw new InvalidOperationException("Only a stop that sorts holds a sort group.");
}

internal enum DrawStopKind
{
    /// <summary>The node's own drawable.</summary>
    Draws,

    /// <summary>A node that sorts, clips, fades or holds a canvas, whose content is gathered in its own context.</summary>
    OpensContext,

    /// <summary>A holder whose own walk list goes on in this one's place, the holder's drawable aside.</summary>
    WalksThrough,

    /// <summary>
    /// A node that opens a context only to sort: the stop holds its sort group, which knows the group's lone drawable,
    /// so that the walk reaches neither the node nor its list for the many groups that hold one drawable.
    /// </summary>
    Sorts,
}
