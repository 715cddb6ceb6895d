namespace KJGame.Client.Battlefield;

/// <summary>
/// The defenders' badges that health bars have given back as their troops left, ready for the next bar that needs
/// one. A bar keeps its badge only while its troop lives, so that the badges made are as many as the defenders that
/// wear one at once, whichever pooled bars a battle hands them.
/// </summary>
public sealed class BadgeStock : NodeComponent
{
    private readonly Stack<WorldSprite> _badges = new();

    /// <summary>The badges that wait under this node, switched off.</summary>
    public int Count => _badges.Count;

    /// <summary>Takes a badge back: it waits here, showing nothing, until a bar takes it again.</summary>
    public void Keep(WorldSprite badge)
    {
        badge.Sprite = null;
        badge.Enabled = false;
        badge.Alpha = 1;
        badge.Node.SetParent(this);
        _badges.Push(badge);
    }

    /// <summary>A badge for the bar, which it is hung under; none when the stock is out of them.</summary>
    public WorldSprite? Take(INodeHolder bar)
    {
        while (_badges.TryPop(out WorldSprite? badge))
        {
            if (!badge.Node.IsDestroyed)
            {
                badge.Node.SetParent(bar);
                return badge;
            }
        }

        return null;
    }
}
