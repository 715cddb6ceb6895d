namespace KJGame.Client.Battlefield;

/// <summary>
/// Runs the battle field in every mode: its levels, the selection, the effects, the input and the camera.
/// </summary>
public sealed class BattleFieldController
{
    public const int MaxPointers = TouchQueue.MaxPointers;

    private readonly TouchQueue _touches = new();

    public BattleFieldController(BattleFieldModel model, BattleFieldView view, GameSceneController gameScene)
    {
        Model = model;
        View = view;
        GameScene = gameScene;
        Attacker = new LevelController(model.Attacker, view.AtkLevelView, this);
        Defender = new LevelController(model.Defender, view.DefLevelView, this);
        PlaceTroops = new PlaceTroopsTilesController(model.PlaceTroopsTilesModel, view.PlaceTroopsTilesView);
        VillageObjectsGroup =
            new VillageObjectsGroupController(model.VillageObjectsGroup, view.VillageObjectsGroupView, this);
        Effects.Init(this);
        WorldCamera.Init();
    }

    public BattleFieldModel Model { get; }

    public BattleFieldView View { get; }

    public GameSceneController GameScene { get; }

    public LevelController Attacker { get; }

    public LevelController Defender { get; }

    public PlaceTroopsTilesController PlaceTroops { get; }

    public VillageObjectsGroupController VillageObjectsGroup { get; }

    public BattleFieldEffects Effects => View.Effects;

    public BattleFieldCamera WorldCamera => View.WorldCamera;

    public VeyraAssetManager Assets => Model.Assets;

    /// <summary>False keeps finished drags from the server: an editor is open, and reports them all at once.</summary>
    public bool NotifyServerOfLayoutChanges { get; set; } = true;

    /// <summary>What the current mode makes of touches. Installing one does not enter it.</summary>
    public BattleFieldBehaviour Behaviour
    {
        get => field.Bound();
        set
        {
            _touches.Handler = value ?? throw new NullReferenceException(nameof(Behaviour));
            field = value;
        }
    }

    /// <summary>While false, new touches are refused and queued ones wait.</summary>
    public bool IsTouchEnabled
    {
        get => _touches.IsEnabled;
        set => _touches.IsEnabled = value;
    }

    /// <summary>The touches whose beginning has been handled and whose end has not finished.</summary>
    public int TouchCount => _touches.TouchCount;

    private BattleFieldBehaviour? InstalledBehaviour => _touches.Handler as BattleFieldBehaviour;

    private static string StartZoomKey => KJSystemInfo.deviceType switch
    {
        KJSystemInfo.DeviceType.Phone => "START_ZOOM_PHONE",
        KJSystemInfo.DeviceType.PhoneWideScreen => "START_ZOOM_PHONE_WIDE",
        _ => "START_ZOOM_TABLET",
    };

    public void OnEnter()
    {
        View.FieldButton.OnPointerDownEvent += TouchBegan;
        View.FieldButton.OnDragEvent += TouchMoved;
        View.FieldButton.OnPointerUpEvent += TouchEnded;
        View.FieldWheel.Turned += ZoomByWheel;
        SetupCamera();
        Effects.OnEnter();
    }

    public void OnExit()
    {
        View.FieldButton.OnPointerDownEvent -= TouchBegan;
        View.FieldButton.OnDragEvent -= TouchMoved;
        View.FieldButton.OnPointerUpEvent -= TouchEnded;
        View.FieldWheel.Turned -= ZoomByWheel;
        NotifyServerOfLayoutChanges = true;
        VillageObjectsGroup.SmarthClear(notifyServer: false);
        VillageObjectsGroup.Reset();
        InstalledBehaviour?.OnExit();
        Effects.OnExit();
        WorldCamera.Camera.Enabled = false;
        WorldCamera.Reset();
        ResetTouches();
    }

    /// <summary>Confines the camera to the background, and starts it over the castle.</summary>
    public void SetupCamera()
    {
        WorldCamera.Camera.Enabled = true;
        WorldCamera.SetMoveBounds(View.BackgroundView.Bounds);
        WorldCamera.CalculateMaxOrtographicSize();
        WorldCamera.SetOrthographicSize(
            WorldCamera.MaxOrtographicSize * Assets.ClientGlobal(StartZoomKey).NumberValue / 100);
        if (View.DefLevelView.VillageView.CastleView is { } castle)
        {
            WorldCamera.Position = castle.IsoPos;
        }
    }

    public void SimUpdate(float ratio)
    {
        Model.SimUpdate(ratio);
        View.SimUpdate(ratio);
        VillageObjectsGroup.SimUpdate(ratio);
    }

    public void Update(float dt)
    {
        VillageObjectsGroup.Update(dt);
        InstalledBehaviour?.Update(dt);
        Effects.UpdateController(dt);
        _touches.UpdateTouches();

        // Last, when every touch of the frame has had its say.
        WorldCamera.UpdateIt(dt);
    }

    public void SetVisible(bool visible)
    {
        View.AtkLevelView.Node.Active = visible;
        View.DefLevelView.Node.Active = visible;
        View.BackgroundView.Node.Active = visible;
        View.PlaceTroopsTilesView.Node.Active = visible;
        View.Canvas.Enabled = visible;
    }

    public void TouchBegan(PointerEvent data) => _touches.TouchBegan(data);

    public void TouchMoved(PointerEvent data) => _touches.TouchMoved(data);

    public void TouchEnded(PointerEvent data) => _touches.TouchEnded(data);

    /// <summary>
    /// Begins a touch that another control hands over, as a slot does when its object is dragged out.
    /// </summary>
    public void TouchBeganExternal(PointerEvent data) => TouchBegan(data);

    public void TouchMoveExternal(PointerEvent data) => TouchMoved(data);

    public void TouchEndedExternal(PointerEvent data) => TouchEnded(data);

    /// <summary>Lets a pointer that went down elsewhere hold the selection.</summary>
    public void HoldExternal(PointerEvent data) =>
        VillageObjectsGroup.Hover(InputController.PositivePointerId(data.PointerId));

    public PointerEventDataExt GetPointerEventDataExt(int index) => _touches.LastOf(index);

    public void ResetTouches() => _touches.Reset();

    private void ZoomByWheel(PointerEvent data)
    {
        if (IsTouchEnabled)
        {
            WorldCamera.ZoomAbout(data.Position, data.Wheel);
        }
    }
}
