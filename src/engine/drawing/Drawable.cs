namespace KJGame.Engine;

/// <summary>A component that puts something on the display. A node has at most one.</summary>
public abstract class Drawable : NodeComponent
{
    /// <summary>The tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The tint's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Null for plain shading.</summary>
    public Material? Material { get; set; }

    /// <summary>Lets the walk over the scene pass by what would draw nothing.</summary>
    internal virtual bool IsEmpty => false;

    internal abstract void Paint(Painter painter);

    private protected override void OnSwitched()
    {
        if (IsAttached)
        {
            Node.MarkDrawWalkStale();
        }
    }
}
