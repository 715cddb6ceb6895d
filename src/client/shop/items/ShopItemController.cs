namespace KJGame.Client.Shop;

/// <summary>Receives the taps on one shop entry.</summary>
public abstract class ShopItemController
{
    protected ShopItemController(ShopItem item, ShopItemView itemView, ShopBaseController parent)
    {
        Item = item ?? throw new NullReferenceException("ShopItem");
        ItemView = itemView ?? throw new NullReferenceException("ShopItemView");
        ShopBaseController = parent ?? throw new NullReferenceException("ShopBaseController");
        itemView.Button.onClick.AddListener(OnTap);
    }

    public ShopItem Item { get; }

    public ShopItemView ItemView { get; }

    public ShopBaseController ShopBaseController { get; }

    public GameSceneController GameScene => ShopBaseController.GameScene;

    public LevelModel LevelModel => ShopBaseController.Model.LevelModel;

    public AlertMessagesController Msgs => GameScene.Msgs;

    public KJVeyraEventManager Events => GameScene.App.Events;

    public bool IsRecommended => Item.IsRecommended;

    public bool IsBlocked => Item.IsBlocked;

    public bool IsActive => Item.Active;

    public Node RectTransform => ItemView.RectTransform;

    public int ColumnIndex => Item.ColumnIndex;

    protected ILocales Locales => GameScene.Locales;

    public virtual void Init()
    {
    }

    /// <summary>A tap that the shop takes; the others are the rest of a double tap, or reach a closing shop.</summary>
    public abstract void OnClick();

    public virtual void Reset()
    {
    }

    public virtual void ClearedFromPool()
    {
    }

    public void SetEnabled(bool enabled) => Item.Enabled = enabled;

    /// <summary>Blocking disables the item; unblocking leaves it disabled.</summary>
    public void SetBlocked(bool blocked)
    {
        Item.IsBlocked = blocked;
        if (blocked)
        {
            Item.Enabled = false;
        }
    }

    public void UpdateIsRecommended(int dataId) => Item.UpdateIsRecommended(dataId);

    protected void PlayTapSound() => GameScene.PlayTapSound();

    private void OnTap()
    {
        if (ShopBaseController.TakesTaps)
        {
            OnClick();
        }
    }

    /// <summary>Closes the shop and everything over it, as a completed purchase does.</summary>
    protected void CloseAllWindows() => GameScene.Windows.RemoveAll();
}

/// <summary>Receives the taps on an entry that sells one row of a table.</summary>
public abstract class ShopItemController<T>(ShopItem<T> item, ShopItemView<T> itemView, ShopBaseController parent)
    : ShopItemController(item, itemView, parent)
    where T : CsvData
{
    public new ShopItem<T> Item => (ShopItem<T>)base.Item;

    public new ShopItemView<T> ItemView => (ShopItemView<T>)base.ItemView;
}
