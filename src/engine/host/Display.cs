namespace KJGame.Engine;

/// <summary>The surface the game draws on. Its size never changes: the backend scales it to the window.</summary>
public static class Display
{
    public const int Width = 1920;
    public const int Height = 1080;
    public const float DotsPerInch = 160;

    public static Vector2 Size => new(Width, Height);

    public static Rect Area => new(0, 0, Width, Height);

    /// <summary>A window hides no part of the display.</summary>
    public static Rect SafeArea => Area;

    /// <summary>Where the display lies in a window of some size: as large as fits, and centred.</summary>
    public static Rect FitInto(Vector2 window)
    {
        var size = Vector2.Round(Size * MathF.Min(window.X / Width, window.Y / Height));
        return new Rect(Vector2.Round((window - size) / 2), size);
    }
}
