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
    /// <remarks>
    /// Kept up to date by the drawables that can be empty, rather than asked of them: the walk reads it for every
    /// drawable of every frame, where a virtual call costs more than the read.
    /// </remarks>
    internal bool IsEmpty { get; private protected set; }

    /// <summary>Whether it is a <see cref="WorldDrawable"/>, which the walk sorts by its own layer and order.</summary>
    /// <remarks>A flag, as telling the type apart for every drawable of every frame costs a call.</remarks>
    internal bool IsWorldDrawable { get; private protected init; }

    internal abstract void Paint(Painter painter);

    private protected override void OnSwitched()
    {
        if (IsAttached)
        {
            Node.MarkDrawWalkStale();
        }
    }
}
