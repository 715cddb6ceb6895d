namespace KJGame.Client.Dialogs;

/// <summary>One detail line: a label and its value.</summary>
public sealed class InfoDetailModel : ObservableModel
{
    public const string LabelChange = "Label";
    public const string ValueChange = "Value";

    public bool Active { get; set => Set(ref field, value); }

    public string? LabelText { get; set => Set(ref field, value, LabelChange); }

    public string? ValueText { get; set => Set(ref field, value, ValueChange); }

    /// <summary>Empties the line without telling its view.</summary>
    public void Reset()
    {
        IsPropertyChangedEnabled = false;
        (Active, LabelText, ValueText) = (false, null, null);
        IsPropertyChangedEnabled = true;
    }
}
