namespace KJGame.Engine;

/// <summary>
/// Lays out, at the end of each frame, the subtrees in which something changed: all widths first, then all heights,
/// because the height of wrapped text depends on its width.
/// </summary>
public static class LayoutPass
{
    private static readonly List<Node> Requested = [];
    private static readonly HashSet<Node> Known = [];
    private static bool _isArranging;

    /// <summary>How many subtrees have been laid out so far; it stands still while nothing changes.</summary>
    public static int RebuildCount { get; private set; }

    /// <summary>Settles every pending change now, so that sizes and positions can be read.</summary>
    public static void Flush()
    {
        foreach (var node in Requested)
        {
            if (node.IsActiveInTree)
            {
                Rebuild(node);
            }
        }

        Requested.Clear();
        Known.Clear();
    }

    /// <summary>Lays out a subtree now, also one that is inactive.</summary>
    public static void Rebuild(INodeHolder holder)
    {
        RebuildCount++;
        _isArranging = true;
        try
        {
            var top = TopOf(holder.Node);
            Arrange(top, Axis.Horizontal);
            Arrange(top, Axis.Vertical);
        }
        finally
        {
            _isArranging = false;
        }
    }

    /// <summary>The length a node asks of a layout: its hint, else its own size, else that of its content.</summary>
    public static float Measure(Node node, Axis axis)
    {
        var hints = node.Parts.Hints is { Enabled: true } enabled ? enabled : null;
        var length = hints?.PreferredSize.On(axis) ?? 0;
        if (length <= 0 && !Fits(node, axis))
        {
            length = node.OwnSize.On(axis);
        }

        if (length <= 0)
        {
            length = node.Parts.Layout is { Enabled: true } layout
                ? layout.Measure(axis)
                : (node.OwnDrawable as Graphic)?.Measure(axis) ?? 0;
        }

        return MathF.Max(length, hints?.MinSize.On(axis) ?? 0);
    }

    internal static void Request(Node? node)
    {
        if (_isArranging || node is not { IsActiveInTree: true })
        {
            return;
        }

        var top = TopOf(node);
        if ((top.Parts.Layout is not null || top.Parts.Fitter is not null) && Known.Add(top))
        {
            Requested.Add(top);
        }
    }

    internal static bool TakesPart(Node child) =>
        child.Active && child.Parts.Hints is not { Enabled: true, IsIgnored: true };

    private static bool IsPlacedByParent(Node node) =>
        node.Parent?.Parts.Layout is { Enabled: true } && TakesPart(node);

    private static bool Fits(Node node, Axis axis) =>
        node.Parts.Fitter is { Enabled: true } fitter && fitter.Fits(axis);

    private static Node TopOf(Node node) => node.Parent is { } parent && IsPlacedByParent(node) ? TopOf(parent) : node;

    private static void Arrange(Node node, Axis axis)
    {
        if (Fits(node, axis) && !IsPlacedByParent(node))
        {
            node.ImposeLength(axis, Measure(node, axis));
        }

        if (node.Parts.Layout is { Enabled: true } layout)
        {
            layout.Arrange(axis);
        }

        foreach (var child in node.ChildList)
        {
            if (child.Active)
            {
                Arrange(child, axis);
            }
        }
    }
}
