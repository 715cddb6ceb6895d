namespace KJGame.Core;

/// <summary>A colour with alpha for debug drawing.</summary>
public record struct Color4(float r, float g, float b, float a)
{
    public static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color4 Red = new(1, 0, 0, 1);
    public static readonly Color4 Blue = new(0, 0, 1, 1);
    public static readonly Color4 Cyan = new(0, 1, 1, 1);
    public static readonly Color4 Magenta = new(1, 0, 1, 1);
    public static readonly Color4 White = new(1, 1, 1, 1);
    public static readonly Color4 Orange = new(1.6387097f, 0.6313726f, 0, 1);
}

/// <summary>A line that waits for a debug view to draw it.</summary>
public record struct DebugLine(Vec2 Start, Vec2 End, Color4 Color, DateTime Expires, bool GameView, bool GuizmosView);

/// <summary>A text that waits for a debug view to draw it.</summary>
public record struct DebugText(Vec2 Pos, string Text, Color4 Color, DateTime Expires, bool GameView, bool GuizmosView);
