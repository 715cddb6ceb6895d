namespace KJGame.Client.Dialogs;

/// <summary>An entry's id, which its model, view and controller share: its kind and its column in one number.</summary>
public static class SlotIds
{
    public const int MinID = 500_000_000;
    public const int NoColumn = -1;

    private const int IdsPerKind = 1_000_000;

    public static int Of(ISlotTableMember member) => MinID + member.KindId * IdsPerKind + member.ColumnIndex;

    public static int GetRowIndex(int gameId) => (gameId - MinID) / IdsPerKind;

    public static int GetColumnIndex(int gameId) => gameId % IdsPerKind;
}
