using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KJGame.Engine;

// The draw list is gathered every frame from a few thousand nodes scattered through memory, most of them plain
// holders that only pass the walk on. Each node therefore keeps the flat list of nodes beneath it where the walk
// has something to do, and refreshes it only after the subtree has changed. A holder with a long list of its own is
// walked through rather than copied in, so that a change deep down costs each ancestor only its own short list.
public sealed partial class Node
{
    private const int LongestCopiedWalk = 32;

    // A node whose walk list is stale has stale ancestors too, so a fresh node vouches for its whole subtree.
    private bool _isDrawWalkStale = true;
    private List<DrawStop>? _drawWalk;

    /// <summary>
    /// The nodes beneath this one, in hierarchy order, that the draw list's walk stops at: each that carries a
    /// running drawable, each that sorts, clips, fades or holds a running canvas (whose own content is in its own
    /// list), and each holder whose own list is walked in its place, reached through drawn, active holders that have
    /// running drawables beneath them. Valid after <see cref="RefreshDrawWalk"/>.
    /// </summary>
    internal ReadOnlySpan<DrawStop> DrawWalk => _drawWalk is null ? [] : CollectionsMarshal.AsSpan(_drawWalk);

    /// <summary>Whether the walk passes by the node's own content: it sorts, clips, fades or holds a canvas.</summary>
    internal bool OpensDrawContext => Parts is not { Canvas: null, Fader: null, Mask: null, SortGroup: null };

    /// <summary>Brings the walk lists of every stale node in the subtree up to date.</summary>
    internal void RefreshDrawWalk()
    {
        if (!_isDrawWalkStale)
        {
            return;
        }

        _isDrawWalkStale = false;
        _drawWalk?.Clear();
        var length = 0;
        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            child.RefreshDrawWalk();
            if (child.IsOnDrawWalk)
            {
                length += child.OpensDrawContext ? 1 : (child.DrawsItself ? 1 : 0) + StopsTaken(child.DrawWalk);
            }
        }

        if (length == 0)
        {
            return;
        }

        // Sized before filling: a new list gets just its length, and a list outgrown by a growing battle at least
        // doubles, rather than doubling its way up from four as each new troop or effect is added.
        _drawWalk ??= new List<DrawStop>(length);
        if (_drawWalk.Capacity < length)
        {
            _drawWalk.Capacity = Math.Max(length, _drawWalk.Capacity * 2);
        }

        foreach (var child in CollectionsMarshal.AsSpan(_children))
        {
            if (!child.IsOnDrawWalk)
            {
                continue;
            }

            if (child.OpensDrawContext)
            {
                _drawWalk.Add(new DrawStop(child, DrawStopKind.OpensContext));
                continue;
            }

            if (child.DrawsItself)
            {
                _drawWalk.Add(new DrawStop(child.OwnDrawable!, DrawStopKind.Draws));
            }

            if (child.DrawWalk.Length > LongestCopiedWalk)
            {
                _drawWalk.Add(new DrawStop(child, DrawStopKind.WalksThrough));
            }
            else
            {
                _drawWalk.AddRange(child.DrawWalk);
            }
        }
    }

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
        for (var node = this; node is { _isDrawWalkStale: false }; node = node.Parent)
        {
            node._isDrawWalkStale = true;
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

    public DrawStopKind Kind { get; }

    /// <summary>The drawable of a stop that draws.</summary>
    public Drawable Drawable => Kind == DrawStopKind.Draws
        ? Unsafe.As<Drawable>(_target)
        : throw new InvalidOperationException("Only a stop that draws holds a drawable.");

    /// <summary>The node of a stop that does not draw.</summary>
    public Node Node => Kind != DrawStopKind.Draws
        ? Unsafe.As<Node>(_target)
        : throw new InvalidOperationException("A stop that draws holds only its drawable.");
}

internal enum DrawStopKind
{
    /// <summary>The node's own drawable.</summary>
    Draws,

    /// <summary>A node that sorts, clips, fades or holds a canvas, whose content is gathered in its own context.</summary>
    OpensContext,

    /// <summary>A holder whose own walk list goes on in this one's place, the holder's drawable aside.</summary>
    WalksThrough,
}
