/*
 * Mirrors the model's items as rows in a scroll area. It listens from the creation of the content
 * on, and keeps _items in the model's order, because the controller finds a new row by its item's
 * index.
 */
using System.Collections.Specialized;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A scrolling column of choices.</summary>
public sealed class SingleChoiceListView : ContentView<SingleChoiceListModel>
{
    private readonly List<ChoiceItemView> _items = [];

    public ScrollArea Scroll { get; } = Elements.Scroll(
        "Scroll", Axis.Vertical, Column("Items", Theme.TightGap).StretchAcross().Padding(Theme.TightGap));

    public IReadOnlyList<ChoiceItemView> Items => _items;

    public static Node Build(SingleChoiceListView view) =>
        Panel("SingleChoiceListView", Kit.Inset("Well", view.Scroll.Stretch(Theme.TightGap)));

    protected override void OnCreateContent(ContentModel model) => Model.Items.CollectionChanged += Items_Changed;

    private void Items_Changed(object? sender, NotifyCollectionChangedEventArgs args)
    {
        // Clearing the collection raises Reset, which carries no items, so the old rows are
        // dropped here and the loop below has nothing to add.
        if (args.Action == NotifyCollectionChangedAction.Reset)
        {
            _items.ForEach(static item => item.Inactive().Node.Destroy());
            _items.Clear();
            // A scroll still coasting would otherwise carry the new list away from its start.
            Scroll.StopMovement();
            Scroll.Content.AnchoredPosition = Vector2.Zero;
        }

        foreach (var item in args.NewItems?.OfType<ChoiceItem>() ?? [])
        {
            var view = WindowsAssets.Instantiate<ChoiceItemView>(
                Model.Config.ChoiceItemBundleName, Model.Config.ChoiceItemExportName, Scroll.Content);
            view.TextMesh.Text = item.Text;
            // Always appended, which matches the model only while items are added at its end.
            _items.Add(view);
        }
    }
}
