namespace KJGame.Engine;

/// <summary>Confines drawing and the pointer, on and beneath its node, to the node's rectangle.</summary>
public sealed class ClipMask : NodeComponent
{
    /// <summary>Half the node's size or more makes a circle.</summary>
    public float CornerRadius { get; set; }
}
