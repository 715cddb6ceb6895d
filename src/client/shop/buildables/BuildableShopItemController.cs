namespace KJGame.Client.Shop;

/// <summary>
/// A tap on a buyable card puts an unbought object near the middle of the view; once the village has it, the shop
/// selects it, so that its buy button makes the purchase, and closes. Until then nothing in the shop takes taps.
/// </summary>
public abstract class BuildableShopItemController<T> : ShopItemController<T>, IBuildableWait
    where T : CsvData
{
    private const int MaxSpiralSteps = 2500;

    // A free strip this wide round a new object keeps its picture off its neighbours'.
    private const int SpareTiles = 1;

    /// <summary>The upgrade level of an object that is still being bought.</summary>
    private const int Unbought = -1;

    private readonly KJCollectionChangeEventHandler _villageObjects_CollectionChanged;
    private VillageObjectCollectionModel? _watched;

    protected BuildableShopItemController(
        BuildableShopItem<T> item, BuildableShopItemView<T> itemView, BuildableShopController parent)
        : base(item, itemView, parent)
    {
        _villageObjects_CollectionChanged = VillageObjects_CollectionChanged;
        itemView.InfoButton.onClick.AddListener(OnInfoClick);
        parent.BeginBuildablePurchase += BeginBuyingBuildable;
        parent.EndBuildablePurchase += EndBuyingBuildable;
    }

    public new BuildableShopItem<T> Item => (BuildableShopItem<T>)base.Item;

    public BuildableShopController Shop => (BuildableShopController)ShopBaseController;

    public bool IsInfoTextShowing { get => Item.InfoTextShowing; set => Item.InfoTextShowing = value; }

    public string Name => Item.Data.Name;

    public abstract int Width { get; }

    public abstract int Height { get; }

    public string? LockReason => Item.LockedReason;

    /// <summary>Whether the controller waits for its object to appear in the village.</summary>
    public bool IsWaiting => _watched is not null;

    public Command GetPrototypeCommandInstance(Vec2Int tile) =>
        GroupCommands.Prototype(Item.BuildableKind, Item.Data.Id, tile, Unbought);

    public override void OnClick()
    {
        PlayTapSound();
        if (IsInfoTextShowing)
        {
            IsInfoTextShowing = false;
        }
        else if (Item.Enabled)
        {
            StartPurchase();
        }
        else if (!Item.IsBlocked)
        {
            Msgs.NegativeMsg(LockReason);
        }
    }

    /// <summary>Gives up waiting, as when the logic has refused the object.</summary>
    public void StopWaiting()
    {
        _watched?.CollectionEventHandler -= _villageObjects_CollectionChanged;
        _watched = null;
    }

    /// <summary>The shop is going away: the selection takes over the wait, so that the object still arrives selected.</summary>
    public void HandOverWait()
    {
        if (!IsWaiting)
        {
            return;
        }

        StopWaiting();
        BattleFieldController battleField = GameScene.BattleField;
        battleField.VillageObjectsGroup.Arrivals.Await(Item.BuildableKind, added => Select(battleField, added));
    }

    public override void Reset()
    {
        HandOverWait();
        base.Reset();
    }

    private void OnInfoClick()
    {
        PlayTapSound();
        IsInfoTextShowing = !IsInfoTextShowing;
    }

    private void StartPurchase()
    {
        VillageObjectsGroupController selection = GameScene.BattleField.VillageObjectsGroup;
        if (selection.Count > 0)
        {
            selection.SmarthClearImmediate();
        }

        _watched = LevelModel.Village.VillageObjects;
        _watched.CollectionEventHandler += _villageObjects_CollectionChanged;
        Shop.OnBeginBuildablePurchse(this);
        GameScene.Scheduler.ScheduleNextTick(
            GetPrototypeCommandInstance(FindBuildableAreaTile()), sendMsgOverNetwork: false);
    }

    /// <summary>
    /// The first spot that spirals out from the tile in the middle of the view with a tile of grass all round, so
    /// that the new object hides no neighbour; failing that, the first free spot.
    /// </summary>
    private Vec2Int FindBuildableAreaTile()
    {
        Vector2 centre = GameScene.BattleField.WorldCamera.Bounds.Center;
        Vector3 tile = Transformation.IsoTo2DTile(centre.X, centre.Y);
        (int x, int y) = ((int)tile.X, (int)tile.Y);
        VillagePkg village = LevelModel.Village.Pkg;
        return PkgLogicUtils.FindRoomyTileSpiral(x, y, new Vec2Int(Width, Height), SpareTiles, village)
            ?? PkgLogicUtils.FindEmptyTileSpiral(x, y, Width, Height, MaxSpiralSteps, village);
    }

    private void VillageObjects_CollectionChanged(object sender, KJCollectionChangeEventArgs e)
    {
        if (e.Action != KJCollectionChangeAction.Add || _watched is not { } watched)
        {
            return;
        }

        VillageObjectPkg added = watched.Collection[e.Index];
        if (added.KindId is not (BuildingPkg.Kind or TrapPkg.Kind or DecorationPkg.Kind))
        {
            return;
        }

        StopWaiting();
        Shop.OnEndBuildablePurchase();
        Select(GameScene.BattleField, added);
        CloseAllWindows();
        Events.OnButtonClickEvent(ButtonID.ShopBuildable, Name);
    }

    private static void Select(BattleFieldController battleField, VillageObjectPkg added)
    {
        battleField.WorldCamera.Position = Transformation.TwoDTileToIso(added.TileX, added.TileY);
        battleField.VillageObjectsGroup.SelectAlone(added);
    }

    private void BeginBuyingBuildable() => ItemView.Button.Interactable = false;

    /// <summary>Taking taps again gives the button its enabled look, which a disabled item must not keep.</summary>
    private void EndBuyingBuildable()
    {
        ItemView.Button.Interactable = true;
        ItemView.UpdateEnabled();
    }
}
