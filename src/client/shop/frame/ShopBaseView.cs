using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Shop;

/// <summary>
/// The shop's face: the resource bars over a row of item cards that scrolls sideways, with the tutorial's hand above
/// the cards.
/// </summary>
public abstract class ShopBaseView : KJGameDialogContentView<ShopBaseModel>
{
    private const float BarsHeight = 76;
    private const float ScrollPadding = 12;

    private int _lastSortedId;

    // Building and showing the dialog scroll back to the beginning; a scroll asked for before then waits for it.
    private (int Index, float Duration)? _pendingScroll;

    public AvatarResourceBarCollectionView ResourceBars { get; } =
        AvatarResourceBarCollectionView.InRow(false, ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Gems);

    public InstructorView Instructor { get; } = Embed<InstructorView>(InstructorView.Build);

    public ScrollRectAnimate ScrollRectAnimate { get; } = new();

    public List<ShopItemView> ShopItemViews { get; } = new(8);

    public Node ItemsParent => Items.Node;

    private CellLayout Items { get; } = Grid("Items", ShopItemView.CellSize, Theme.Gap).Rows(1).Padding(8, 0);

    private ScrollArea ScrollArea { get => field.Bound(); set; }

    /// <summary>The frame of a shop, whose cards the concrete view adds.</summary>
    protected static Node Frame(ShopBaseView view)
    {
        view.ScrollArea = Scroll("Scroll", Axis.Horizontal, view.Items.Align(Edge.Left));
        return Panel(view.GetType().Name,
            view.ResourceBars.Anchor(Edge.Top, 0, -8),
            Panel("Top",
                // The hand stands above the scroll area, so that its edge does not cut the hand off.
                Panel("PaddedContainer",
                    view.ScrollArea.Stretch().With(view.ScrollRectAnimate),
                    view.Instructor).Stretch(ScrollPadding)
            ).Stretch(0, BarsHeight, 0, 0));
    }

    public override void Constructor(ShopBaseModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        ResourceBars.Init(model.AvatarResourceBarCollection, scene);
        Instructor.InstructorViewContructor(scene.UIMain);
        ScrollRectAnimate.ScrollToBeginning();
    }

    public void InitShopBaseView()
    {
        ResourceBars.OnEnter();
        foreach (ShopItemView itemView in ShopItemViews)
        {
            itemView.Init();
        }

        if (Model.LastSortedId != _lastSortedId)
        {
            SortViews();
        }
    }

    /// <summary>Starts a glide to a card, by its place in the view list.</summary>
    public void ScrollToItem(int itemIndex, float duration)
    {
        _pendingScroll = Window is null ? (itemIndex, duration) : null;
        ScrollRectAnimate.ScrollTo(ShopItemViews[itemIndex], duration);
    }

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        ResourceBars.UpdateView(dt);
        ScrollRectAnimate.UpdateScroll(dt);
        foreach (ShopItemView itemView in ShopItemViews)
        {
            itemView.UpdateView(dt);
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        ResourceBars.OnExit();
        foreach (ShopItemView itemView in ShopItemViews)
        {
            itemView.ResetShopItemView();
        }

        ScrollRectAnimate.ScrollToBeginning();
        _pendingScroll = null;
    }

    public override void ClearedFromPool()
    {
        foreach (ShopItemView itemView in ShopItemViews)
        {
            itemView.ClearedFromPool();
        }

        base.ClearedFromPool();
    }

    /// <summary>Makes the card of an item from its template.</summary>
    protected TView Card<TView, TData>(ShopItem<TData> item)
        where TView : ShopItemView<TData>
        where TData : CsvData
    {
        var view = UiTemplates.Create<TView>();
        view.ShopItemViewTCsvDataConstructor(item, this);
        return view;
    }

    /// <summary>Places a new card in the row, in the model's order of creation.</summary>
    protected void AddItemView(ShopItemView itemView)
    {
        ShopItemViews.Add(itemView);
        itemView.Node.SetParent(Items);
    }

    protected override void OnActive()
    {
        base.OnActive();
        ScrollToBeginning();
        ScrollRectAnimate.Enabled = true;
    }

    protected override void OnFinishShowing()
    {
        base.OnFinishShowing();
        _pendingScroll = null;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        ScrollRectAnimate.Enabled = false;
    }

    /// <summary>The cards take the height that the dialog gives, keeping their shape.</summary>
    protected override void OnFinishBuilding()
    {
        base.OnFinishBuilding();
        LayoutPass.Rebuild(this);
        float height = Math.Max(1, ScrollArea.Node.Height);
        Items.CellSize = new Vector2(height * ShopItemView.CellSize.X / ShopItemView.CellSize.Y, height);
        foreach (ShopItemView itemView in ShopItemViews)
        {
            itemView.Node.Size = Items.CellSize;
        }

        ScrollToBeginning();
        UpdateIsScrollable();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(ShopBaseModel.FilteringItems) && !Model.FilteringItems)
        {
            UpdateIsScrollable();
        }
    }

    private void ScrollToBeginning()
    {
        ScrollRectAnimate.ScrollToBeginning();
        if (_pendingScroll is var (index, duration))
        {
            ScrollRectAnimate.ScrollTo(ShopItemViews[index], duration);
        }
    }

    private void UpdateIsScrollable()
    {
        LayoutPass.Rebuild(ItemsParent);
        ScrollArea.Horizontal = ItemsParent.Width > ScrollArea.Node.Width;
    }

    /// <summary>Brings the view list and the row into the model's order by swapping, without making any card anew.</summary>
    private void SortViews()
    {
        _lastSortedId = Model.LastSortedId;
        List<ShopItem> items = Model.ShopItems;
        for (int p = items.Count - 1; p >= 0; p--)
        {
            int found = ShopItemViews.FindIndex(view => view.Item == items[p]);
            if (found >= 0)
            {
                (ShopItemViews[found], ShopItemViews[p]) = (ShopItemViews[p], ShopItemViews[found]);
            }
        }

        for (int p = ShopItemViews.Count - 1; p >= 0; p--)
        {
            ShopItemViews[p].Node.SiblingIndex = p;
        }
    }
}
