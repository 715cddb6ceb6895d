namespace KJGame.Client.Dialogs;

/// <summary>What an entry of the unlocks strip stands for.</summary>
public enum UnlockKind
{
    Building,
    Trap,
    Character,
    Spell,
    Ability,
}

/// <summary>One entry of the unlocks strip: a table row's first level, where its icon is, and its two texts.</summary>
public sealed record UnlockSlot(
    UnlockKind KindId, CsvData Data, string? SWF, string? ExportName, string? TID, string? InfoTID)
{
    /// <summary>How many more of it the next level allows.</summary>
    public int UnlockCount { get; init; } = 1;
}
