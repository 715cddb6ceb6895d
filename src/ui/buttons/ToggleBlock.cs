namespace KJGame.UI;

/// <summary>One value for each state of a toggle.</summary>
public readonly record struct ToggleBlock<T>(T Unselected, T Selected, T Disabled)
{
    public T For(ToggleButton toggle) => For(toggle.IsEnabled, toggle.IsSelected);

    public T For(bool isEnabled, bool isSelected) => !isEnabled ? Disabled : isSelected ? Selected : Unselected;
}

/// <summary>The usual values of a toggle's states.</summary>
public static class ToggleBlock
{
    public static readonly ToggleBlock<Color> DefaultColorBlock =
        new(new Color(0.75f, 0.75f, 0.75f), Color.White, Color.Grey);

    public static readonly ToggleBlock<float> DefaultScaleBlock = new(1, 1, 1);

    public static readonly ToggleBlock<Sprite?> DefaultSpriteBlock = new(null, null, null);
}
