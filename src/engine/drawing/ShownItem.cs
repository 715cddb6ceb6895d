namespace KJGame.Engine;

/// <summary>A drawable as it stands on the display, with all that its ancestors impose on it.</summary>
/// <param name="Drawable">What is shown.</param>
/// <param name="View">From the node's world space to display pixels.</param>
/// <param name="Clip">The part of the display left to it by masks.</param>
/// <param name="ClipRadius">The corner radius of the innermost mask, in display pixels.</param>
/// <param name="Alpha">The product of the faders above it.</param>
/// <param name="TakesPointer">False where a fader or a canvas lets the pointer pass through.</param>
/// <param name="IsInteractable">False where a fader swallows the pointer.</param>
public readonly record struct ShownItem(
    Drawable Drawable, Matrix3x2 View, Rect Clip, float ClipRadius, float Alpha, bool TakesPointer, bool IsInteractable)
{
    /// <summary>The visible part of the node's rectangle, in display pixels.</summary>
    public Rect Area => Drawable.Node.Rect.Transform(Drawable.Node.LocalToWorld * View).Intersect(Clip);

    public bool IsHitAt(Vector2 point) =>
        TakesPointer
        && Drawable is Graphic { BlocksPointer: true }
        && Clip.Contains(point)
        && Matrix3x2.Invert(View, out var toWorld)
        && Drawable.Node.Contains(Vector2.Transform(point, toWorld));
}
