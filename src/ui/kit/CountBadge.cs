namespace KJGame.UI;

/// <summary>A number that calls for attention, and hides at zero.</summary>
public sealed class CountBadge(Label text) : NodeComponent
{
    public Label Text => text;

    public int Count
    {
        get;
        set
        {
            field = value;
            text.Text = KJGameVeyraUtils.NumberString(value);
            Node.Active = value > 0;
        }
    }
}
