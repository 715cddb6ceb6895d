/*
 * Fills a list of choices and turns a tap into an index, counted from 0. Adding a ChoiceItem to
 * the model makes the view create its row at once, and AddItem then attaches the tap to that row.
 */
namespace KJGame.UI;

/// <summary>A page of text choices that reports the index of the one tapped. It belongs in a dialog.</summary>
public sealed class SingleChoiceListController(SingleChoiceListModel model, SingleChoiceListView view)
    : ContentController<SingleChoiceListModel, SingleChoiceListView>(model, view)
{
    public Action<int>? OnClickCallback { get; set; }

    public static SingleChoiceListController GetInstance(DialogConfiguration config, IWindowsAssets assets) =>
        Obtain(ContentKind.SingleChoiceList, () =>
        {
            var model = new SingleChoiceListModel(config);
            return new SingleChoiceListController(model, ContentView.GetInstance<SingleChoiceListView>(model, assets));
        });

    public void SetItems(IEnumerable<string> items, Action<int>? onClick)
    {
        ClearItems();
        AppendItems(items);
        OnClickCallback = onClick;
    }

    public void AppendItems(IEnumerable<string> items)
    {
        foreach (var text in items)
        {
            AddItem(text);
        }
    }

    public void AddItem(string text)
    {
        // Taken before the addition, so it is the new item's position. Items are only appended or
        // cleared together, so it stays right for the life of the row.
        var index = Model.Items.Count;
        Model.Items.Add(new ChoiceItem(text));
        // Relies on the view having added its row while Items.Add ran; otherwise this index would
        // be out of range.
        View.Items[index].Button.Tapped += () => OnClick(index);
    }

    public void ClearItems() => Model.Items.Clear();

    public void OnClick(int index)
    {
        Dialog.Sound.Click();
        // Read at the time of the tap, so SetItems may set it after the rows exist. With no
        // callback, only the click sounds.
        OnClickCallback?.Invoke(index);
    }

    public override void SetInteractuable(bool interactuable)
    {
        base.SetInteractuable(interactuable);
        foreach (var item in View.Items)
        {
            item.Button.Enabled = interactuable;
        }
    }

    public override void ResetContent()
    {
        ClearItems();
        OnClickCallback = null;
        base.ResetContent();
    }
}
