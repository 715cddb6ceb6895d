namespace KJGame.Engine;

/// <summary>What a node asks of the layout that places it.</summary>
public sealed class LayoutHints : NodeComponent
{
    /// <summary>Leaves the node to its own anchors.</summary>
    public bool IsIgnored
    {
        get;
        set
        {
            field = value;
            OnSwitched();
        }
    }

    /// <summary>The node's share of the length that the others in its line leave over; 0 for none.</summary>
    public float Flexibility
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Replaces the measured size on each axis where it is positive.</summary>
    public Vector2 PreferredSize
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public Vector2 MinSize
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    private protected override void OnSwitched() => LayoutPass.Request(IsAttached ? Node.Parent : null);
}
