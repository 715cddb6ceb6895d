/*
 * Lets several child images act as one. CollectChildren supplies them during InitOnce, and
 * Children wakes the image before handing them out. Enabling, material and colour are written to
 * all children and read back from the first, while bounds, native size and pivot concern only
 * ActiveChildren, which a subclass keeps in step with its sprite.
 */
namespace KJGame.App;

/// <summary>An image made of others. Settings go to all of them, fitting only to those that show something.</summary>
public abstract class CompositeImage : TextureObjectImage
{
    private TextureObjectImage[] _children = [];

    public override bool Enabled
    {
        get => Children[0].Enabled;
        set => SetAll(value, static (child, value) => child.Enabled = value);
    }

    public override Material? Material
    {
        get => Children[0].Material;
        set => SetAll(value, static (child, value) => child.Material = value);
    }

    public override Color Color
    {
        get => Children[0].Color;
        set => SetAll(value, static (child, value) => child.Color = value);
    }

    public override int SortingOrderOffset => Children[0].SortingOrderOffset;

    public override Rect Bounds
    {
        get
        {
            // Stays at default(Rect) when no child is active.
            var bounds = default(Rect);
            foreach (var child in ActiveChildren)
            {
                bounds = bounds.Union(child.Bounds);
            }

            return bounds;
        }
    }

    protected TextureObjectImage[] Children
    {
        get
        {
            // InitOnce fills the field, which is an empty array until then, so Children[0] would
            // throw without this call.
            AwakeMe();
            return _children;
        }
    }

    /// <summary>The children that show a part of the current sprite.</summary>
    protected abstract ReadOnlySpan<TextureObjectImage> ActiveChildren { get; }

    public override void SetNativeSize() => ForEach(ActiveChildren, static child => child.SetNativeSize());

    public override void SpriteToRectTransformPivot() =>
        ForEach(ActiveChildren, static child => child.SpriteToRectTransformPivot());

    public override void Maximize()
    {
        base.Maximize();
        ForEach(ActiveChildren, static child => child.Maximize());
    }

    /// <summary>
    /// Goes to all children, so that those the current sprite leaves empty are reached too.
    /// </summary>
    public override void EnableIfSpriteNotNull() => ForEach(Children, static child => child.EnableIfSpriteNotNull());

    protected static void ForEach(ReadOnlySpan<TextureObjectImage> images, Action<TextureObjectImage> action)
    {
        foreach (var image in images)
        {
            action(image);
        }
    }

    /// <summary>Finds the children. There is at least one, or the template is refused.</summary>
    protected abstract TextureObjectImage[] CollectChildren();

    protected sealed override void InitOnce()
    {
        _children = CollectChildren();
        ForEach(_children, static child => child.AwakeMe());
    }

    /// <summary>
    /// The value travels as an argument, so the callers' lambdas can be static and capture nothing.
    /// With 2 shapes and 5 clips, of which one shape is shown, a colour reaches all 7 children but
    /// SetNativeSize only 1.
    /// </summary>
    private void SetAll<T>(T value, Action<TextureObjectImage, T> set)
    {
        foreach (var child in Children)
        {
            set(child, value);
        }
    }
}
