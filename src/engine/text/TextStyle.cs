namespace KJGame.Engine;

/// <summary>The weight and slant of a text.</summary>
public enum Emphasis
{
    Normal,
    Bold,
    Italic,
}

/// <summary>How a text looks. Derive one from another with <c>with</c>.</summary>
/// <param name="Size">The em, in pixels; one line needs a rectangle this tall.</param>
/// <param name="Color">The colour a label starts with.</param>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>The outline's width in ems, below <see cref="Typeface.Reach"/>.</summary>
    public float Outline { get; init; }

    /// <summary>How far the shadow lies beneath the text, in ems.</summary>
    public float Shadow { get; init; }

    /// <summary>The colour of outline and shadow.</summary>
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>From baseline to baseline, in ems.</summary>
    public float LineHeight { get; init; } = 1.15f;

    /// <summary>Extra room after each character, in ems.</summary>
    public float Tracking { get; init; }
}
