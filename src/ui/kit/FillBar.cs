namespace KJGame.UI;

/// <summary>A trough that fills from the left, with a text over it.</summary>
public sealed class FillBar(Image fill, Label text) : NodeComponent
{
    public Image Fill => fill;

    public Label Text => text;

    /// <summary>The share that is filled, from 0 to 1.</summary>
    public float Value
    {
        get => fill.Node.AnchorMax.X;
        set => fill.FillAmountAnchor(float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    }
}
