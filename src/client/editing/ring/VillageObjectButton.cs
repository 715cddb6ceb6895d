namespace KJGame.Client.Editing;

/// <summary>What one context button shows.</summary>
public class VillageObjectButton(int id, string titleTID, string? iconExportName) : ObservableModel
{
    public const int InvalidSiblingIndex = -1;

    public int Id => id;

    public string TitleTID { get; set => Set(ref field, value); } = titleTID;

    public string? IconExportName { get; set => Set(ref field, value); } = iconExportName;

    /// <summary>The cost label's resource icon.</summary>
    public string? TopRightIconExportName { get; set => Set(ref field, value); }

    public int TopRightAmount { get; set => Set(ref field, value); }

    /// <summary>Clear, and so invisible, on a button without a cost label.</summary>
    public Color TopRightAmountColor { get; set => Set(ref field, value); }

    /// <summary>Only the look: a disabled button still takes taps, and its controller decides.</summary>
    public bool Enabled { get; set => Set(ref field, value); } = true;

    public ButtonState ButtonState { get; set => Set(ref field, value); }

    /// <summary>The place in the ring, from the left.</summary>
    public int SiblingIndex { get; set => Set(ref field, value); } = InvalidSiblingIndex;
}
