namespace KJGame.Client.Editing;

/// <summary>Orders the palette: buildings, traps, decorations, each by data id and level; empty slots last.</summary>
public sealed class LayoutEditorComparer : IComparer<LayoutEditorSlot>
{
    public static LayoutEditorComparer Instance { get; } = new();

    public int Compare(LayoutEditorSlot? x, LayoutEditorSlot? y) => Rank(x).CompareTo(Rank(y));

    private static (int Kind, int DataId, int Level) Rank(LayoutEditorSlot? slot) =>
        slot is ObjectLayoutEditorSlot ? (slot.KindId, slot.DataId, slot.UpgradeLevel) : (int.MaxValue, 0, 0);
}
