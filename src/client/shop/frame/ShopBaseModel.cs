namespace KJGame.Client.Shop;

/// <summary>
/// What every shop shares: the player's gold, stones and gems, the items in the order they show, and the filter over
/// them. Each opening computes the items from the newest snapshot; while the shop is open they stay as they are.
/// </summary>
public abstract class ShopBaseModel : KJGameDialogContentModel
{
    private LevelModel? _level;
    private bool _didInit;

    protected ShopBaseModel(GameSceneController gameScene)
        : base(gameScene.Model)
    {
        AvatarResourceBarCollection = new AvatarResourceBarCollectionModel(
            gameScene.Model, ResourceNames.Gold, ResourceNames.Stones, ResourceNames.Gems);
        ShopFilter = new ShopFilter(this);
    }

    public LevelModel LevelModel
    {
        get => _level.Bound();
        private set
        {
            if (_level != value)
            {
                _level = value;
                Raise("Level");
            }
        }
    }

    public AvatarResourceBarCollectionModel AvatarResourceBarCollection { get; }

    /// <summary>In display order once sorted; a shop that does not sort keeps the order of creation.</summary>
    public List<ShopItem> ShopItems { get; } = new(8);

    public ShopFilter ShopFilter { get; }

    /// <summary>Grows by 2 with each sort, so that the views know to reorder.</summary>
    public int LastSortedId { get; private set; }

    public bool FilteringItems
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The items are numbered as they come, so that a shop which never sorts still knows their places.</summary>
    protected void AddItem(ShopItem item)
    {
        item.ColumnIndex = ShopItems.Count;
        ShopItems.Add(item);
    }

    public void InitShopBaseModel(LevelModel levelModel)
    {
        ArgumentNullException.ThrowIfNull(levelModel, nameof(LevelModel));
        LevelModel = levelModel;
        AvatarResourceBarCollection.InitFromLevel(levelModel);
        AvatarResourceBarCollection.OnEnter();
        foreach (ShopItem item in ShopItems)
        {
            item.Init();
        }

        _didInit = true;
    }

    /// <summary>A stable sort by each item's own comparison; afterwards every item knows its place.</summary>
    public void SortItems()
    {
        SortAlgorithms.InsertionSort(ShopItems);
        LastSortedId += 2;
        for (int i = 0; i < ShopItems.Count; i++)
        {
            ShopItems[i].ColumnIndex = i;
        }
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        if (_didInit)
        {
            AvatarResourceBarCollection.OnExit();
            foreach (ShopItem item in ShopItems)
            {
                item.Reset();
            }

            SetFilteringQuietly();
        }

        _didInit = false;
    }

    private void SetFilteringQuietly()
    {
        bool notifying = IsPropertyChangedEnabled;
        IsPropertyChangedEnabled = false;
        FilteringItems = false;
        IsPropertyChangedEnabled = notifying;
    }
}
