namespace KJGame.Driver;

/// <summary>What a player would see on the display and could put a finger on.</summary>
public sealed class Sight
{
    private readonly DrawOrder _order = new();

    /// <summary>Every visible label, from back to front.</summary>
    public IReadOnlyList<Label> Labels => [.. Items().Where(IsVisible).Select(item => item.Drawable).OfType<Label>()];

    public IReadOnlyList<string> Texts => [.. Labels.Select(label => label.PlainText)];

    /// <summary>Every node that takes presses or taps and shows something, buttons without a label included.</summary>
    public IReadOnlyList<Node> Pressables =>
        [.. Items().Where(IsVisible).Select(item => HandlerOf(item.Drawable.Node)).OfType<Node>().Distinct()];

    /// <summary>The topmost visible node with that text, that name or a path with that ending.</summary>
    public Node? Find(string target) => Matches(target, Items().Where(IsVisible)).FirstOrDefault();

    /// <summary>The middle of what is visible of a node, in display pixels.</summary>
    public Vector2? Locate(Node node) => Locate(node, Items());

    /// <summary>Where a press would reach the target; null while it is hidden, covered or blocked.</summary>
    public Vector2? Reach(string target)
    {
        var items = Items();
        return Matches(target, items.Where(IsVisible))
            .Select(node => Reach(node, items))
            .FirstOrDefault(at => at is not null);
    }

    /// <inheritdoc cref="Reach(string)"/>
    public Vector2? Reach(Node node) => Reach(node, Items());

    /// <summary>What is drawn over some of the visible part of a node, from back to front; its own parts aside.</summary>
    public IReadOnlyList<Node> Covering(Node node)
    {
        var items = Items();
        var last = Array.FindLastIndex(items, item => IsVisible(item) && item.Drawable.Node.IsWithin(node));
        if (last < 0)
        {
            return [];
        }

        Rect[] shown = [.. items.Where(item => IsVisible(item) && item.Drawable.Node.IsWithin(node)).Select(item => item.Area)];
        return [.. items.Skip(last + 1)
            .Where(item => IsVisible(item) && !item.Drawable.Node.IsWithin(node) && shown.Any(item.Area.Overlaps))
            .Select(item => item.Drawable.Node)];
    }

    /// <summary>As <see cref="Find"/>, but also among what a mask hides.</summary>
    internal Node? FindAnywhere(string target) =>
        Matches(target, Items().Where(item => item.Alpha > 0)).FirstOrDefault();

    private static bool IsVisible(ShownItem item) => item.Alpha > 0 && item.Area is { Width: > 0, Height: > 0 };

    private static IEnumerable<Node> Matches(string target, IEnumerable<ShownItem> items)
    {
        var drawables = items.Select(item => item.Drawable).Reverse().ToArray();
        var byText = drawables.OfType<Label>().Where(label => label.PlainText == target).Select(label => label.Node);
        var byName = drawables.SelectMany(drawable => Lineage(drawable.Node)).Distinct().Where(node =>
            target.EndsWith(node.Name, StringComparison.Ordinal)
            && $"/{node.Path}".EndsWith($"/{target}", StringComparison.Ordinal));
        return byText.Concat(byName);
    }

    private static IEnumerable<Node> Lineage(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }

    private static Node? HandlerOf(Node node) =>
        Lineage(node).FirstOrDefault(above => above.Components.Any(part => part is IPressHandler or ITapHandler));

    private static Vector2? Locate(Node node, ShownItem[] items) => items
        .Where(item => IsVisible(item) && item.Drawable.Node.IsWithin(node))
        .Select(item => (Vector2?)item.Area.Center)
        .FirstOrDefault();

    private static Vector2? Reach(Node node, ShownItem[] items)
    {
        if (Locate(node, items) is not { } point)
        {
            return null;
        }

        var hit = Array.FindLastIndex(items, item => item.IsHitAt(point));
        if (hit < 0 || !items[hit].IsInteractable)
        {
            return null;
        }

        var isUncovered = hit <= Array.FindLastIndex(items, item => item.Drawable.Node.IsWithin(node));
        var sharesHandler = HandlerOf(node) is { } handler && handler == HandlerOf(items[hit].Drawable.Node);
        return isUncovered || sharesHandler ? point : null;
    }

    private ShownItem[] Items() => _order.Collect().ToArray();
}
