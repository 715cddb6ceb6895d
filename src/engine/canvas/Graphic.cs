namespace KJGame.Engine;

/// <summary>A drawable that fills its node's rectangle on a canvas.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether a press on the rectangle stops here, however transparent the graphic is.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The length the content asks for. A height may depend on the current width.</summary>
    internal abstract float Measure(Axis axis);
}
