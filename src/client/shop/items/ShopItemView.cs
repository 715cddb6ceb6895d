using System.ComponentModel;
using static KJGame.Engine.Elements;
using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Shop;

/// <summary>
/// The card of one shop entry: a title along the top, the picture in the middle and the price along the bottom. The
/// whole card is its button; a disabled item is greyed and still reports taps.
/// </summary>
public abstract class ShopItemView : NodeComponent
{
    /// <summary>The card's size in its template; the shop scales its cells to the height it has.</summary>
    public static readonly Vector2 CellSize = new(300, 540);

    protected const float TopHeight = 76;
    protected const float BottomHeight = 84;
    protected static readonly Vector2 PictureBox = new(250, 210);

    private ShopItem? _item;
    private ShopBaseView? _shopView;

    protected ShopItemView()
    {
        BackgroundImage = Kit.Card("BackgroundImage", CardColor.Blue);
        Button = BackgroundImage.AsButton();
        Button.ParentScroll = true;
    }

    public Node RectTransform => Node;

    public ShopBaseView ShopView => _shopView.Bound();

    public ShopItem Item => _item.Bound();

    public SimpleButton Button { get; }

    public Image BackgroundImage { get; }

    public Node Top { get; } = Group("Top");

    public Node Middle { get; } = Group("Middle");

    public Node Bottom { get; } = Group("Bottom");

    /// <summary>The strip behind the title.</summary>
    public Image HeaderImage { get; } = SlicedImage("Strip", "gui_header_small").PassThrough();

    public Label TitleText { get; } = Label("TitleText", Theme.Text).OneLine();

    public Node CostRow => CostAmountText.Node.Parent.Bound();

    public ObjectPicture ExportImage { get; } = ObjectPicture.Create("ExportImage", PictureBox);

    public Label CostAmountText { get; } = Label("CostAmountText", Theme.Number).OneLine();

    public Image CostResourceIcon { get; } = Image("CostResourceIcon").Size(Theme.IconSize).PassThrough();

    /// <summary>The card, with the parts that a kind of item adds to its top, middle and bottom.</summary>
    protected static Node Card(
        ShopItemView view, INodeHolder?[] top, INodeHolder?[] middle, INodeHolder?[] bottom,
        INodeHolder? over = null) =>
        Group(view.GetType().Name,
                view.BackgroundImage.Stretch().Containing(
                    view.Top.Dock(Edge.Top, TopHeight).Containing(
                        [view.HeaderImage.Stretch(8, 8, 8, 0),
                            view.TitleText.Stretch(20, 14, 20, 6), .. top]),
                    view.Middle.Stretch(0, TopHeight, 0, BottomHeight).Containing(
                        [view.ExportImage.Anchor(Edge.Top, 0, -12), .. middle]),
                    view.Bottom.Dock(Edge.Bottom, BottomHeight).Containing(
                        [Row("ShopItemCost", Theme.TightGap, view.CostAmountText.Size(0, 56), view.CostResourceIcon)
                            .Align(Edge.Center).Stretch(12, 8, 12, 14), .. bottom]),
                    over))
            .Size(CellSize);

    /// <summary>Binds the view to its item for good.</summary>
    public void ShopItemViewConstructor(ShopItem item, ShopBaseView shopView)
    {
        _item = item ?? throw new ArgumentNullException(nameof(ShopItem));
        _shopView = shopView ?? throw new ArgumentNullException(nameof(ShopBaseView));
        item.PropertyChanged += Item_PropertyChanged;
    }

    /// <summary>Redraws the card at each opening, after its item has been computed.</summary>
    public virtual void Init()
    {
        UpdateActive();
        UpdateFiltered();
        UpdateHasSufficientFunds();
        UpdateExportImage();
        TitleText.Text = Item.Title ?? "";
        CostAmountText.Text = KJGameVeyraUtils.NumberString(Item.CostValue);
        CostResourceIcon.ShowSprite(Item.CostResourceIcon);
    }

    public virtual void UpdateView(float dt) => ExportImage.UpdateView(dt);

    public virtual void SetEnabled() => Button.IsEnabled = true;

    public virtual void SetDisabled() => Button.IsEnabled = false;

    public virtual void ResetShopItemView()
    {
        SetEnabled();
        ExportImage.Clear();
    }

    public virtual void ClearedFromPool()
    {
    }

    protected virtual void Item_PropertyChanged(object? sender, PropertyChangedEventArgs e)
    {
        switch (e.PropertyName)
        {
            case nameof(ShopItem.Active):
                UpdateActive();
                break;
            case nameof(ShopItem.Filtered):
                UpdateFiltered();
                break;
            case nameof(ShopItem.HasSufficientResources):
                UpdateHasSufficientFunds();
                break;
            case nameof(ShopItem.Enabled):
                UpdateEnabled();
                break;
        }
    }

    protected virtual void UpdateExportImage() => ExportImage.Show(Item.ExportSprite);

    protected void UpdateHasSufficientFunds()
    {
        CostAmountText.Color = !Item.Enabled || Item.HasSufficientResources ? ColorLib.White : ColorLib.Red;
        UpdateEnabled();
    }

    public void UpdateEnabled()
    {
        if (Item.Enabled)
        {
            SetEnabled();
        }
        else
        {
            SetDisabled();
        }
    }

    private void UpdateActive()
    {
        if (Node.Active != Item.Active)
        {
            Node.Active = Item.Active;
        }
    }

    private void UpdateFiltered()
    {
        if (Item.Active && Node.Active != Item.Filtered)
        {
            Node.Active = Item.Filtered;
        }
    }
}

/// <summary>The card of an entry that sells one row of a table.</summary>
public abstract class ShopItemView<T> : ShopItemView
    where T : CsvData
{
    public new ShopItem<T> Item => (ShopItem<T>)base.Item;

    public void ShopItemViewTCsvDataConstructor(ShopItem<T> item, ShopBaseView shopView) =>
        ShopItemViewConstructor(item, shopView);
}
