namespace KJGame.Client.Scenes;

/// <summary>A row of a bubble that shows a number, and is rewritten only when that changes.</summary>
internal sealed class BubbleRow(KeyValuePairTextPopupController content, Func<int> read, Func<int, string> format)
{
    private int? _shown;

    public KeyValuePairTextPopupController Content { get; } = content;

    public void Refresh()
    {
        var value = read();
        if (value != _shown)
        {
            _shown = value;
            Content.SetValueText(format(value));
        }
    }
}
