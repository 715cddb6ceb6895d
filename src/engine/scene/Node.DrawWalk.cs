using System.Runtime.InteropServices;

namespace KJGame.Engine;

// The draw list is gathered every frame from a few thousand nodes scattered through memory, most of them plain
// holders that only pass the walk on. Each node therefore keeps the flat list of nodes beneath it where the walk
// has something to do, and refreshes it only after the subtree has changed.
public sealed partial class Node
{
    // A node whose walk list is stale has stale ancestors too, so a fresh node vouches for its whole subtree.
    private bool _isDrawWalkStale = true;
    private List<Node>? _drawWalk;

    /// <summary>
    /// The nodes beneath this one, in hierarchy order, that the draw list's walk stops at: each that carries a
    /// drawable and each that sorts, clips, fades or holds a canvas (whose own content is in its own list), reached
    /// through drawn, active holders that have drawables beneath them. Valid after <see cref="RefreshDrawWalk"/>.
    /// </summary>
    internal ReadOnlySpan<Node> DrawWalk => _drawWalk is null ? [] : CollectionsMarshal.AsSpan(_drawWalk);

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
                length += child.OpensDrawContext ? 1 : (child.OwnDrawable is null ? 0 : 1) + child.DrawWalk.Length;
            }
        }

        if (length == 0)
        {
            return;
        }

        // Sized before filling: a new list gets just its length, and a list outgrown by a growing battle at least
        // doubles, rather than doubling its way up from four as each new troop or effect is added.
        _drawWalk ??= new List<Node>(length);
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
                _drawWalk.Add(child);
            }
            else
            {
                if (child.OwnDrawable is not null)
                {
                    _drawWalk.Add(child);
                }

                _drawWalk.AddRange(child.DrawWalk);
            }
        }
    }

    private bool IsOnDrawWalk => DrawablesInSubtree != 0 && IsDrawn && IsActiveInTree;

    /// <summary>Marks this node's list and those of its ancestors for a refresh before the next walk.</summary>
    private void MarkDrawWalkStale()
    {
        for (var node = this; node is { _isDrawWalkStale: false }; node = node.Parent)
        {
            node._isDrawWalkStale = true;
        }
    }
}
