namespace KJGame.Content;

/// <summary>The procedural textures that a surface can carry.</summary>
public enum Pattern
{
    Plain,
    Bricks,
    Planks,
    Shingles,
    Thatch,
    Grain,
    Leaves,
    Mottled,
    Plates,
    Stripes,
}

/// <summary>What a surface is made of: its colour, its pattern and how it answers the light.</summary>
/// <param name="Colour">The colour in full sun.</param>
/// <param name="Pattern">The texture laid over it.</param>
/// <param name="PatternSize">The height of one brick or shingle, or the width of one plank, in tiles.</param>
public sealed record Paint(Rgb Colour, Pattern Pattern = Pattern.Plain, double PatternSize = 0.2)
{
    /// <summary>Strength of the sun's highlight, from 0 to 1.</summary>
    public float Gloss { get; init; }

    /// <summary>Mirrors the sky, as polished metal and gems do.</summary>
    public bool IsMetal { get; init; }

    /// <summary>
    /// From 0 to 1: how much it shines by itself and lights a halo. At 1 it has no outline or shadow.
    /// </summary>
    public float Glow { get; init; }

    /// <summary>The colour of every other stripe.</summary>
    public Rgb Stripe { get; init; } = 0xFFF4DC;

    public static implicit operator Paint(int colour) => new(Colour: colour);

    public static Paint Metal(Rgb colour) => new(colour) { Gloss = 0.8f, IsMetal = true };

    public static Paint Glossy(Rgb colour) => new(colour) { Gloss = 0.55f };

    public static Paint Gem(Rgb colour) => new(colour) { Gloss = 0.9f, IsMetal = true, Glow = 0.35f };

    public static Paint Light(Rgb colour) => new(colour) { Glow = 1 };

    public Paint Shade(double factor) => this with { Colour = Colour.Shade(factor) };

    public Paint With(Pattern pattern, double size = 0.2) => this with { Pattern = pattern, PatternSize = size };
}
