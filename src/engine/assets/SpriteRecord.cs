namespace KJGame.Engine;

/// <summary>Where a sprite lies on a page of its bundle and how it is placed when drawn.</summary>
/// <param name="Name">Unique within the bundle.</param>
/// <param name="Page">The name of the page that holds it.</param>
/// <param name="Area">In pixels from the page's top-left corner, y down.</param>
/// <param name="Pivot">In pixels from the sprite's bottom-left corner, y up; may lie outside the sprite.</param>
/// <param name="PixelsPerUnit">Pixels to a world unit, which is 100 pixels of the interface design.</param>
/// <param name="Border">The nine-slice border in pixels; zero for a sprite that stretches as a whole.</param>
public sealed record SpriteRecord(
    string Name, string Page, Rect Area, Vector2 Pivot, float PixelsPerUnit, Insets Border = default);
