namespace KJGame.Engine;

/// <summary>A named area of a texture with a pivot and a scale.</summary>
public sealed class Sprite
{
    /// <summary>Pixels of the interface design to one world unit.</summary>
    public const float DesignPixelsPerUnit = 100;

    public Sprite(Texture texture, SpriteRecord record)
    {
        Texture = texture;
        (Name, _, Area, Pivot, PixelsPerUnit, Border) = record;
        Bounds = new Rect(-Pivot / PixelsPerUnit, Area.Size / PixelsPerUnit);
        var page = new Vector2(texture.Width, texture.Height);
        UV = new Rect(Area.X / page.X, Area.Max.Y / page.Y, Area.Width / page.X, -Area.Height / page.Y);
    }

    /// <summary>A sprite that shows a whole texture, pivoted at its centre.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = DesignPixelsPerUnit)
        : this(texture, new SpriteRecord(
            texture.Name,
            texture.Name,
            new Rect(0, 0, texture.Width, texture.Height),
            new Vector2(texture.Width, texture.Height) / 2,
            pixelsPerUnit))
    {
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>In pixels from the texture's top-left corner.</summary>
    public Rect Area { get; }

    /// <summary>In pixels from the sprite's bottom-left corner.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The nine-slice border in pixels.</summary>
    public Insets Border { get; }

    /// <summary>In world units, relative to the pivot.</summary>
    public Rect Bounds { get; }

    /// <summary>Texture coordinates: Min at the sprite's bottom-left corner, Max at its top-right.</summary>
    public Rect UV { get; }

    /// <summary>The size in pixels of the interface design.</summary>
    public Vector2 NativeSize => Bounds.Size * DesignPixelsPerUnit;

    public override string ToString() => Name;
}
