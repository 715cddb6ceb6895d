namespace KJGame.Engine;

/// <summary>Draws a sprite in the world, its pivot on the node.</summary>
public sealed class WorldSprite : WorldDrawable
{
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    /// <inheritdoc cref="FlipX"/>
    public bool FlipY { get; set; }

    internal override bool IsEmpty => Sprite is null;

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Paint(Painter painter)
    {
        if (Sprite is { } sprite)
        {
            painter.Transform = Mirror * painter.Transform;
            painter.Sprite(sprite, Color);
        }
    }
}
