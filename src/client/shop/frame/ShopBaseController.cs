namespace KJGame.Client.Shop;

/// <summary>
/// Runs a shop: makes a controller for each item, scrolls to items, and lets the tutorial point at the one to buy.
/// </summary>
public abstract class ShopBaseController : KJGameDialogContentController<ShopBaseModel, ShopBaseView>
{
    public static readonly float s_instructorRecommendedAngle = -150.0f;
    public static readonly Vector2 s_instructorRecommendedOffsetPercentage = new(0.35f, 0.1f);

    private readonly List<ShopItemController> _items;
    private readonly InstructorController _instructor;
    private ShopItemController? _recommendedItem;

    protected ShopBaseController(ShopBaseModel model, ShopBaseView view, GameSceneController gameScene)
        : base(model, view, gameScene)
    {
        _items = new List<ShopItemController>(model.ShopItems.Count);
        for (int i = 0; i < model.ShopItems.Count; i++)
        {
            _items.Add(GetInstance(model.ShopItems[i], view.ShopItemViews[i]));
        }

        _instructor = new InstructorController(view.Instructor);
        _instructor.SetAsLastSibling();
    }

    /// <summary>In the order of creation, which no sort changes.</summary>
    public IReadOnlyList<ShopItemController> Items => _items;

    public GameSceneController GameScene => Scene;

    public ShopItemController? RecommendedItem => _recommendedItem;

    /// <summary>Whether a tap on an item counts now.</summary>
    public bool TakesTaps => TapGuard.Allows(Window);

    private TapGuard TapGuard { get; } = new();

    public void InitShopBaseController()
    {
        TapGuard.Open();
        foreach (ShopItemController item in _items)
        {
            item.Init();
        }
    }

    /// <summary>The controller of a new item, or a failure for a kind that this shop does not sell.</summary>
    public abstract ShopItemController GetInstance(ShopItem item, ShopItemView view);

    /// <summary>The place, in the order on show, of the first item of a kind; -1 when there is none.</summary>
    public int FirstIndexOfKind(int kind) => Model.ShopItems.FindIndex(item => item.KindId == kind);

    public void ScrollToKind(int kind) => ScrollToIndex(FirstIndexOfKind(kind));

    public void ScrollToIndex(int index)
    {
        if (index < 0 || index >= _items.Count)
        {
            throw new ArgumentOutOfRangeException("Index");
        }

        View.ScrollToItem(index, 0);
    }

    public void SetEnableAll(bool enable)
    {
        foreach (ShopItemController item in _items)
        {
            item.SetEnabled(enable);
        }
    }

    /// <summary>Points the hand at the first item of a row, and scrolls to it.</summary>
    public void RecommendToBuy(int dataId)
    {
        _recommendedItem = null;
        foreach (ShopItemController item in _items)
        {
            item.UpdateIsRecommended(dataId);
            if (item.IsRecommended)
            {
                _recommendedItem = item;
                PointAt(item);
                _instructor.SetRotation(s_instructorRecommendedAngle);
                _instructor.SetActive(true);
                ScrollToIndex(item.ColumnIndex);
                return;
            }
        }
    }

    /// <summary>As <see cref="RecommendToBuy"/>, and every other item is blocked.</summary>
    public void RushToBuy(int dataId)
    {
        RecommendToBuy(dataId);
        if (_recommendedItem is null)
        {
            return;
        }

        foreach (ShopItemController item in _items)
        {
            if (!item.IsRecommended)
            {
                item.SetBlocked(true);
            }
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        TapGuard.Update(dt);
        if (_recommendedItem is { } item)
        {
            PointAt(item);
        }
    }

    public override void ResetContent()
    {
        base.ResetContent();
        foreach (ShopItemController item in _items)
        {
            item.Reset();
        }

        _recommendedItem = null;
        _instructor.SetActive(false);
    }

    public override void ClearedFromPool()
    {
        base.ClearedFromPool();
        foreach (ShopItemController item in _items)
        {
            item.ClearedFromPool();
        }
    }

    /// <summary>Readies a page taken from its pool or newly made, as every shop does on opening.</summary>
    protected static TPage Open<TPage, TModel, TView>(
        int kind, GameSceneController gameScene, LevelModel level, Func<TModel> newModel,
        Func<TModel, TView> newView, Func<TModel, TView, TPage> newPage)
        where TPage : ShopBaseController
        where TModel : ShopBaseModel
        where TView : ShopBaseView =>
        Open(kind, gameScene, level, () => Create(gameScene, newModel, newView, newPage));

    /// <summary>As above, with a model of its own to ready.</summary>
    protected static TPage Open<TPage>(
        int kind, GameSceneController gameScene, LevelModel level, Func<TPage> create,
        Action<TPage>? initModel = null)
        where TPage : ShopBaseController
    {
        var page = (TPage?)PopFromPool(kind) ?? create();
        page.Model.InitContentArea();
        if (initModel is null)
        {
            page.Model.InitShopBaseModel(level);
        }
        else
        {
            initModel(page);
        }

        page.View.InitContentAreaView();
        page.View.InitShopBaseView();
        page.InitContentArea();
        page.InitShopBaseController();
        return page;
    }

    protected static TPage Create<TPage, TModel, TView>(
        GameSceneController gameScene, Func<TModel> newModel, Func<TModel, TView> newView,
        Func<TModel, TView, TPage> newPage)
        where TModel : ShopBaseModel
        where TView : ShopBaseView
    {
        TModel model = newModel();
        TView view = newView(model);
        view.Constructor(model, gameScene.View);
        return newPage(model, view);
    }

    private void PointAt(ShopItemController item) =>
        _instructor.SetPosition(item.RectTransform, s_instructorRecommendedOffsetPercentage, targetInWorldSpace: false);
}
