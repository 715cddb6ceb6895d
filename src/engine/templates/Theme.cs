namespace KJGame.Engine;

/// <summary>The colours, text styles and sizes that every template shares. Sizes are display pixels.</summary>
public static class Theme
{
    public const float TightGap = 8;
    public const float Gap = 16;
    public const float WideGap = 32;
    public const float Padding = 24;
    public const float Rounding = 20;

    /// <summary>Between the interface and the edge of the display.</summary>
    public const float Margin = 32;

    /// <summary>Outlines and rims.</summary>
    public static readonly Color Ink = Color.Hex(0x24170F);

    /// <summary>The face of a dialog.</summary>
    public static readonly Color Paper = Color.Hex(0xF3E9D2);

    /// <summary>A well or a row on <see cref="Paper"/>.</summary>
    public static readonly Color DarkPaper = Color.Hex(0xD9C8A5);

    /// <summary>Running text on <see cref="Paper"/>.</summary>
    public static readonly Color Brown = Color.Hex(0x4A3828);

    public static readonly Color Muted = Color.Hex(0x85725A);
    public static readonly Color Gold = Color.Hex(0xFFD23F);
    public static readonly Color Orange = Color.Hex(0xEE7A2B);
    public static readonly Color Red = Color.Hex(0xE5483C);
    public static readonly Color Green = Color.Hex(0x74BE2F);
    public static readonly Color Blue = Color.Hex(0x3C9BE8);
    public static readonly Color Purple = Color.Hex(0xA760E0);

    /// <summary>Dims what lies behind something modal.</summary>
    public static readonly Color Shade = new(0, 0, 0, 0.55f);

    // White, outlined lettering, which reads on any background.
    public static readonly TextStyle Banner = Outlined(96);
    public static readonly TextStyle Title = Outlined(58);
    public static readonly TextStyle Heading = Outlined(44);
    public static readonly TextStyle Button = Outlined(42);
    public static readonly TextStyle Number = Outlined(40);
    public static readonly TextStyle Text = Outlined(34);
    public static readonly TextStyle Small = Outlined(27);

    // Plain, dark lettering, for reading on paper.
    public static readonly TextStyle Subheading = new(40, Brown);
    public static readonly TextStyle Body = new(33, Brown);
    public static readonly TextStyle Caption = new(27, Muted);

    public static readonly Vector2 ButtonSize = new(290, 112);
    public static readonly Vector2 WideButtonSize = new(380, 112);
    public static readonly Vector2 SmallButtonSize = new(210, 80);
    public static readonly Vector2 SquareButtonSize = new(96, 96);
    public static readonly Vector2 IconSize = new(72, 72);
    public static readonly Vector2 SmallIconSize = new(48, 48);
    public static readonly Vector2 BarSize = new(368, 72);
    public static readonly Insets BarInset = 5;

    private static TextStyle Outlined(float size) =>
        new(size, Color.White) { Outline = 0.1f, Shadow = 0.08f, OutlineColor = Ink, Tracking = 0.02f };
}
