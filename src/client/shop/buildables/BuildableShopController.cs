namespace KJGame.Client.Shop;

/// <summary>
/// The shop of buildings, traps and decorations. While a bought object is on its way to the village, the dialog and
/// every card refuse taps, so that one tap makes one object.
/// </summary>
public sealed class BuildableShopController(BuildableShopModel model, BuildableShopView view, GameSceneController scene)
    : ShopBaseController(model, view, scene)
{
    // Far more than the snapshots that may wait between the logic and the views.
    private const int PatienceTicks = 60;

    private IBuildableWait? _waiting;
    private DialogController? _lockedDialog;
    private int _giveUpTick;

    public event Action? BeginBuildablePurchase;

    public event Action? EndBuildablePurchase;

    public new BuildableShopModel Model => (BuildableShopModel)base.Model;

    public bool IsPurchasing => _waiting is not null;

    public static BuildableShopController GetInstance(GameSceneController gameScene, LevelModel level) =>
        Open(BuildableShopModel.Kind, gameScene, level, () => Create(gameScene),
            page => page.Model.InitBuildableShopModel(level, null));

    /// <summary>The pooled page, or a new one, not readied for use.</summary>
    public static BuildableShopController GetInstance(GameSceneController gameScene) =>
        (BuildableShopController?)PopFromPool(BuildableShopModel.Kind) ?? Create(gameScene);

    /// <summary>Builds the page ahead of its first use, which is then quick; a pooled one is left as it is.</summary>
    public static void Warm(GameSceneController gameScene) => GetInstance(gameScene).PushToPool();

    public override ShopItemController GetInstance(ShopItem item, ShopItemView view) => item switch
    {
        BuildingShopItem building => new BuildingShopItemController(building, (BuildingShopItemView)view, this),
        TrapShopItem trap => new TrapShopItemController(trap, (TrapShopItemView)view, this),
        DecorationShopItem decoration =>
            new DecorationShopItemController(decoration, (DecorationShopItemView)view, this),
        _ => throw new NotImplementedException("Kind not implemented"),
    };

    /// <summary>How many more of the enabled items of a kind the castle allows.</summary>
    public int GetNumberOfItemsInStock(int kind)
    {
        int stock = 0;
        foreach (ShopItem item in Model.ShopItems)
        {
            if (item.KindId == kind && item is { Active: true, Enabled: true })
            {
                stock += item switch
                {
                    BuildingShopItem building => building.StockCount,
                    TrapShopItem trap => trap.StockCount,
                    DecorationShopItem decoration => decoration.StockCount,
                    _ => 0,
                };
            }
        }

        return stock;
    }

    public void OnBeginBuildablePurchse(IBuildableWait waiting)
    {
        _waiting = waiting;
        _giveUpTick = Scene.Scheduler.SimulationTick + PatienceTicks;
        BeginBuildablePurchase?.Invoke();
        _lockedDialog = Window as DialogController;
        SetDialogInteractable(false);
    }

    public void OnEndBuildablePurchase()
    {
        _waiting = null;
        EndBuildablePurchase?.Invoke();
        SetDialogInteractable(true);
        _lockedDialog = null;
    }

    /// <summary>A prototype that the logic refused never arrives: the shop then takes taps again.</summary>
    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        if (_waiting is not null && Scene.Scheduler.SimulationTick > _giveUpTick)
        {
            _waiting.StopWaiting();
            OnEndBuildablePurchase();
        }
    }

    public override void ResetContent()
    {
        if (IsPurchasing)
        {
            _waiting?.HandOverWait();
            OnEndBuildablePurchase();
        }

        base.ResetContent();
    }

    public override void ClearedFromPool()
    {
        base.ClearedFromPool();
        BeginBuildablePurchase = null;
        EndBuildablePurchase = null;
    }

    private static BuildableShopController Create(GameSceneController gameScene) =>
        Create(gameScene, () => new BuildableShopModel(gameScene), static _ => UiTemplates.Create<BuildableShopView>(),
            (model, view) => new BuildableShopController(model, view, gameScene));

    private void SetDialogInteractable(bool interactable)
    {
        if (_lockedDialog is not { } dialog)
        {
            return;
        }

        dialog.SetBackgroundButtonInteractable(interactable);
        dialog.ActionBar.SetBackButtonInteractable(interactable);
        dialog.ActionBar.SetCloseButtonInteractable(interactable);
        for (int i = 0; i < dialog.ActionBar.TabCount; i++)
        {
            dialog.ActionBar.GetTabAt(i).SetInteractuable(interactable);
        }
    }
}
