namespace KJGame.Client.Dialogs;

/// <summary>One stat bar: a value, what the next level makes of it, and its ceiling.</summary>
public sealed class InfoBarModel : ObservableModel
{
    public bool Active { get; set => Set(ref field, value); }

    public int Value { get; set => Set(ref field, value); }

    /// <summary>Stays 0 on an info page.</summary>
    public int NextValue { get; set => Set(ref field, value); }

    public int MaxValue { get; set => Set(ref field, value); }

    public string? Text { get; set => Set(ref field, value); }

    /// <summary>The name of the sprite beside the bar.</summary>
    public string? Icon { get; set => Set(ref field, value); }

    /// <summary>Empties the bar without telling its view.</summary>
    public void Reset()
    {
        IsPropertyChangedEnabled = false;
        (Active, Value, NextValue, MaxValue, Text, Icon) = (false, 0, 0, 0, null, null);
        IsPropertyChangedEnabled = true;
    }
}
