namespace KJGame.UI;

/// <summary>Supplies the items of a <see cref="RecyclingList"/>. All views of one type have the same length.</summary>
public abstract class RecyclingListAdapter
{
    public virtual int ViewTypeCount => 1;

    public virtual int NumberOfViews => 0;

    public virtual int GetViewType(int pos) => 0;

    /// <summary>Fills the recycled view of the item's type, or a new one when there is none, and returns it.</summary>
    public abstract Node GetView(int pos, Node? convertView);
}
