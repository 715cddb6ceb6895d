namespace KJGame.Client.Dialogs;

/// <summary>The model, the view or the controller of one entry of a grid.</summary>
public interface ISlotTableMember
{
    int KindId { get; }

    /// <summary>The place among the entries of its kind; -1 while it is in no table.</summary>
    int ColumnIndex { get; set; }

    void ResetSlot();
}
