namespace KJGame.DevTools;

/// <summary>
/// Builds the palette of every object the tables can build, each level of each building, trap and decoration and
/// each obstacle, when the editor switches to it, and empties it when the editor switches back.
/// </summary>
public sealed class EditorShopController : IEditorTouchHandler
{
    /// <summary>The slots that the strip shows without scrolling.</summary>
    public const int s_numberOfSlotsFitScreen = 9;

    private readonly List<VillageObjectPkg> _prototypes = new(EditorShopModel.ListCapacity);
    private bool _isEntered;

    public EditorShopController(EditorShopModel model, EditorShopView view, EditorController editor)
    {
        Model = model;
        View = view;
        EditorToolsController = editor;
        view.BackButton.onClick.AddListener(Back_Click);
    }

    public EditorShopModel Model { get; }

    public EditorShopView View { get; }

    public EditorController EditorToolsController { get; }

    public List<EditorShopSlotController> EditorSlots { get; } = new(EditorShopModel.ListCapacity);

    /// <summary>A slot is being dragged; no other may start until it ends.</summary>
    public bool IsLockForNewFingers { get; set; }

    public void OnEnter() => _isEntered = true;

    public void OnExit()
    {
        _isEntered = false;
        IsLockForNewFingers = false;
    }

    /// <summary>Builds the palette.</summary>
    public void OnActive()
    {
        OnInactive();
        CollectPrototypes(Model.Assets, _prototypes);
        _prototypes.Reverse();
        foreach (VillageObjectPkg prototype in _prototypes)
        {
            Append(NewSlot(prototype), siblingIndex: 0).Prototype = prototype;
        }

        FillUp();
        View.SetScrollable(EditorSlots.Count > s_numberOfSlotsFitScreen);
        EditorToolsController.BattleField.PlaceTroops.ReBlock();
    }

    /// <summary>Empties the palette.</summary>
    public void OnInactive()
    {
        View.EditSlotViews.ForEach(view => view.ResetSlot());
        Model.BuildableSlots.ForEach(slot => slot.PushToPool());
        EditorSlots.ForEach(slot => slot.ResetSlot());
        View.EditSlotViews.Clear();
        Model.BuildableSlots.Clear();
        EditorSlots.Clear();
        EditorToolsController.BattleField.PlaceTroops.ReBlock();
    }

    public void Update(float dt)
    {
    }

    public void TouchBegan(PointerEventDataExt touch)
    {
    }

    public void TouchMoved(PointerEventDataExt touch)
    {
    }

    public void TouchEnded(PointerEventDataExt touch)
    {
    }

    /// <summary>
    /// One prototype for each level of every building, trap and decoration, up to a row's first missing level, and
    /// one for each obstacle; in table order.
    /// </summary>
    internal static void CollectPrototypes(AssetManager assets, List<VillageObjectPkg> prototypes)
    {
        prototypes.Clear();
        AddLevels<BuildingData>(assets, prototypes, (data, level) => new BuildingPkg { Data = data, UpgradeLevel = level });
        AddLevels<TrapData>(assets, prototypes, (data, level) => new TrapPkg { Data = data, UpgradeLevel = level });
        AddLevels<DecorationData>(
            assets, prototypes, (data, level) => new DecorationPkg { Data = data, UpgradeLevel = level });
        foreach (CsvDataRow<ObstacleData>? row in assets.Rows<ObstacleData>())
        {
            if (row?[0] is { } first)
            {
                prototypes.Add(new ObstaclePkg { Data = first });
            }
        }
    }

    private static void AddLevels<T>(
        AssetManager assets, List<VillageObjectPkg> prototypes, Func<T, int, VillageObjectPkg> make)
        where T : CsvData
    {
        foreach (CsvDataRow<T>? row in assets.Rows<T>())
        {
            for (int level = 0; row?[level] is { } data; level++)
            {
                prototypes.Add(make(data, level));
            }
        }
    }

    private EditorShopSlot NewSlot(VillageObjectPkg prototype) => prototype switch
    {
        BuildingPkg building =>
            BuildingEditorShopSlot.GetInstance(Model, building.CurrentData, building.UpgradeLevel),
        TrapPkg trap => TrapEditorShopSlot.GetInstance(Model, trap.CurrentData, trap.UpgradeLevel),
        DecorationPkg deco => DecoEditorShopSlot.GetInstance(Model, deco.CurrentData, deco.UpgradeLevel),
        ObstaclePkg { Data: { } data } => ObstacleEditorShopSlot.GetInstance(Model, data),
        _ => throw new NotImplementedException($"Kind not implemented. Kindid: {prototype.KindId}"),
    };

    private EditorShopSlotController Append(EditorShopSlot slot, int siblingIndex)
    {
        EditorShopSlotView view = EditorShopSlotView.GetInstance(slot, View, siblingIndex);
        EditorShopSlotController controller = EditorShopSlotController.GetInstance(slot, view, this);
        Model.BuildableSlots.Add(slot);
        View.EditSlotViews.Add(view);
        EditorSlots.Add(controller);
        return controller;
    }

    /// <summary>Pads a short strip with empty slots, and drops the padding that a long one does not need.</summary>
    private void FillUp()
    {
        int count = EditorSlots.Count;
        for (int i = count; i < s_numberOfSlotsFitScreen; i++)
        {
            Append(EmptyEditorShopSlot.GetInstance(Model), siblingIndex: count);
        }

        while (EditorSlots.Count - 1 >= s_numberOfSlotsFitScreen && Model.BuildableSlots[^1] is EmptyEditorShopSlot)
        {
            int last = EditorSlots.Count - 1;
            View.EditSlotViews[last].ResetSlot();
            Model.BuildableSlots[last].PushToPool();
            EditorSlots[last].ResetSlot();
            View.EditSlotViews.RemoveAt(last);
            Model.BuildableSlots.RemoveAt(last);
            EditorSlots.RemoveAt(last);
        }
    }

    private void Back_Click()
    {
        if (_isEntered)
        {
            EditorToolsController.Scene.PlayTapSound();
            EditorToolsController.SetEditorMode(EditorMode.Normal);
        }
    }
}
