namespace KJGame.Engine;

/// <summary>How a texel and a tint make a pixel.</summary>
public enum Shading : byte
{
    /// <summary>Texel times tint.</summary>
    Plain,

    /// <summary>Twice texel times tint: a tint of 0.5 is neutral, so that it can brighten as well as darken.</summary>
    Doubled,

    /// <summary>As <see cref="Plain"/>, drained of colour.</summary>
    Greyscale,

    /// <summary>Texel times tint, added to what lies beneath.</summary>
    Additive,

    /// <summary>The texture holds distances to glyph outlines.</summary>
    Glyph,
}

/// <summary>The way something is shaded. Colour, texture and texture scale apply to meshes only.</summary>
public sealed class Material(Shading shading = Shading.Plain)
{
    /// <summary>For world objects, whose tint rests at 0.5.</summary>
    public static Material Doubled { get; } = new(Shading.Doubled);

    /// <summary>For whatever is disabled or locked.</summary>
    public static Material Greyscale { get; } = new(Shading.Greyscale);

    /// <summary>For fire, sparks and glows.</summary>
    public static Material Additive { get; } = new(Shading.Additive);

    public Shading Shading => shading;

    public Color Color { get; set; } = Color.White;

    public Texture? Texture { get; set; }

    /// <summary>Multiplies a mesh's texture coordinates.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Material Clone() => (Material)MemberwiseClone();
}
