namespace KJGame.Client.Editing;

/// <summary>
/// Acts on the selection by scheduling commands, nearly all of them local. Each operation returns a waiter for the
/// snapshot that shows its effect.
/// </summary>
public sealed class VillageObjectsGroupController
{
    public const int InvalidPointerId = -1;
    public const int PrototypeLevel = -1;

    private readonly WaitForSelect _waitForSelect;
    private readonly WaitForMove _waitForMove;
    private readonly WaitForPlace _waitForPlace;
    private readonly WaitForActive _waitForActive;
    private readonly WaitForToggleStash _waitForToggleStash;
    private readonly WaitForDestroy _waitForDestroy;
    private Vec2Int _grabOffset;

    public VillageObjectsGroupController(
        VillageObjectsGroup model, VillageObjectsGroupView view, BattleFieldController battleField)
    {
        BattleField = battleField ?? throw new NullReferenceException("BattleFieldController");
        Model = model;
        View = view;
        _waitForSelect = new WaitForSelect(model);
        _waitForMove = new WaitForMove(model);
        _waitForPlace = new WaitForPlace(model);
        _waitForActive = new WaitForActive(model);
        _waitForToggleStash = new WaitForToggleStash(model);
        _waitForDestroy = new WaitForDestroy(model);
        Arrivals = new CollectionWatch(battleField);
        Buttons = new VillageObjectButtonsController(model.ButtonsModel, view.Buttons, this);
        WallEditButtons = new WallEditButtonsController(model.WallButtons, view.WallButtons, this);
        model.VillageOject_Event += VillageObject_Event;
    }

    public VillageObjectsGroup Model { get; }

    public VillageObjectsGroupView View { get; }

    public BattleFieldController BattleField { get; }

    public GameSceneController Scene => BattleField.GameScene;

    public VillageObjectButtonsController Buttons { get; }

    public WallEditButtonsController WallEditButtons { get; }

    public CollectionWatch Arrivals { get; }

    /// <summary>The current mode's layout editor; only the modes that build have one.</summary>
    public LayoutEditorController LayoutEditor =>
        (Scene.CurrentState as BuildableController)?.LayoutEditor
        ?? throw new NotImplementedException("This mode has no layout editor.");

    public int HoveredPointerId { get; private set; } = InvalidPointerId;

    public bool IsHovered => HoveredPointerId != InvalidPointerId;

    public bool MoveLocked { get; set; }

    /// <summary>The members came out of the layout palette and have not been dropped validly yet.</summary>
    public bool IsFromSlot { get; set; }

    public bool IsFromEditorShopSlot { get; set; }

    public bool MovedSinceUnplace { get; private set; }

    public int Count => Model.Count;

    public VillageObjectPkg First => Model.First;

    public bool IsSelected => Model.IsSelected;

    public bool IsNotSelected => Model.IsNotSelected;

    public bool IsPlaced => Model.IsPlaced;

    public bool IsNotPlaced => Model.IsNotPlaced;

    public bool IsActive => Model.IsActive;

    public bool IsInactive => Model.IsInactive;

    public bool IsLocked => Model.IsLocked;

    public bool IsPurchasing => Model.IsPurchasing;

    public bool IsOverValidTile => Model.IsOverValidTile;

    public bool IsAtMapsTile => Model.IsAtMapsTile;

    public bool IsPlacedOverValidTile => Model.PlacedOverValidTile;

    public bool IsMoved => Model.IsMoved;

    public bool IsFirstVillageObjectAtMapsTile => Model.IsFirstVillageObjectAtMapsTile;

    public VillageObjectPkg this[int index] => Model[index];

    public static Vec2Int TileAt(Vector2 worldPosition)
    {
        Vector3 tile = Transformation.IsoTo2DTile(worldPosition.X, worldPosition.Y);
        return new Vec2Int((int)tile.X, (int)tile.Y);
    }

    public void Add(VillageObjectPkg obj) => Model.Add(obj);

    public void AddRange(List<VillageObjectPkg> objects) => Model.AddRange(objects);

    public bool Remove(VillageObjectPkg obj) => Model.Remove(obj);

    public bool Contains(VillageObjectPkg? obj) => Model.Contains(obj);

    public void CopyTo(List<VillageObjectPkg> list) => Model.CopyTo(list);

    public bool IsGroupAtPosition(Vector2 worldPosition) => Model.IsGroupAtPosition(worldPosition);

    public void Hover(int pointerId) => HoveredPointerId = pointerId;

    public void UnHover() => HoveredPointerId = InvalidPointerId;

    /// <summary>Remembers where the group was grabbed, so that it keeps its place under the finger.</summary>
    public void CalculateTileOffsetFromCenter(Vector2 worldPosition) =>
        _grabOffset = Difference(TileAt(worldPosition), First.Tile);

    public bool TileWillChange(Vector2 worldPosition) => GrabbedTileAt(worldPosition) != Model.TileAfterMove;

    public WaitForSelect Select() => SelectInternal(true);

    public WaitForSelect UnSelect() => SelectInternal(false);

    public WaitForPlace Place() => PlaceInternal(true);

    public WaitForPlace UnPlace() => PlaceInternal(false);

    public WaitForActive Activate() => ActiveInternal(true);

    public WaitForActive Inactivate() => ActiveInternal(false);

    public WaitForMove MoveTo(int tileX, int tileY, bool save) => MoveInternal(new Vec2Int(tileX, tileY), save);

    public WaitForMove MoveTo(Vector2 worldPosition, bool save) => MoveInternal(TileAt(worldPosition), save);

    public WaitForMove MoveToWidthOffset(Vector2 worldPosition, bool save) =>
        MoveInternal(GrabbedTileAt(worldPosition), save);

    /// <summary>Tells the server where the members stand: the one move that it hears of a whole drag.</summary>
    public WaitForMove NotifyServerOfMoveChanges() => MoveInternal(First.Tile, sendServerCmd: true);

    public WaitForMove MoveToMapTile()
    {
        Schedule(GroupCommands.Move(Model, default, static (member, _) => member.MapTile, isRotate: false));
        Model.TileAfterMove = First.MapTile;
        return _waitForMove;
    }

    /// <summary>A quarter turn around the first member.</summary>
    public WaitForMove Rotate()
    {
        Schedule(GroupCommands.Move(Model, First.Tile, TurnAround, isRotate: true));
        return _waitForMove;
    }

    public WaitForToggleStash ToggleStash(bool notifyServer)
    {
        if (Count > 1)
        {
            throw new NotImplementedException("'ToggleStashMultipleDecorationCommand' not implemented");
        }

        var command = Command.GetInstance<ToggleStashDecorationCommand>();
        command.DecorationId = First.Id;
        Schedule(command, notifyServer);
        _waitForToggleStash.WaitingForStashed = !Model.IsStashed;
        return _waitForToggleStash;
    }

    public WaitForDestroy Destroy()
    {
        if (Count > 0)
        {
            Schedule(GroupCommands.Destroy(Model));
            Model.WatchRemoval();
        }

        return _waitForDestroy;
    }

    /// <summary>Makes an object the selection and shows its buttons at once.</summary>
    public void SelectAlone(VillageObjectPkg obj)
    {
        Clear();
        Add(obj);
        Select();
        Buttons.ShowImmediate();
    }

    /// <summary>Puts an unbought object on the map, centres the camera on it and selects it.</summary>
    /// <remarks>
    /// The server never hears of a prototype, and names objects by their column in the village's table. So a
    /// prototype must be gone before any purchase runs, and the previous selection is ended first.
    /// </remarks>
    public void ShowPrototype(int kind, int dataId, Vec2Int tile, int level = PrototypeLevel, Action? onShown = null)
    {
        SmarthClearImmediate();
        Schedule(GroupCommands.Prototype(kind, dataId, tile, level));
        Arrivals.Await(kind, prototype =>
        {
            BattleField.WorldCamera.Position = Transformation.TwoDTileToIso(prototype.TileX, prototype.TileY);
            SelectAlone(prototype);
            onShown?.Invoke();
        });
    }

    public void Clear()
    {
        Model.Clear();
        MoveLocked = false;
        IsFromSlot = false;
        IsFromEditorShopSlot = false;
        MovedSinceUnplace = false;
        HoveredPointerId = InvalidPointerId;
        _grabOffset = Vec2Int.zero;
    }

    public void Reset()
    {
        Arrivals.Stop();
        Buttons.HideImmediate();
        WallEditButtons.Hide();
        Clear();
    }

    /// <summary>Ends the selection and leaves nothing half done: no prototype, nothing lifted or misplaced.</summary>
    /// <param name="notifyServer">False when the village is being left, and the server has moved on.</param>
    public void SmarthClear(bool notifyServer = true)
    {
        Buttons.Hide();
        WallEditButtons.Hide();
        if (Count == 0)
        {
            return;
        }

        if (IsPurchasing || IsFromEditorShopSlot)
        {
            Destroy();
        }
        else
        {
            PutDown(notifyServer && BattleField.NotifyServerOfLayoutChanges);
        }

        Clear();
    }

    public void SmarthClearImmediate()
    {
        SmarthClear();
        Buttons.HideImmediate();
    }

    public void Update(float dt)
    {
        Buttons.Update(dt);
        WallEditButtons.Update(dt);
    }

    public void SimUpdate(float ratio)
    {
        if (Model.HasLostMember)
        {
            Clear();
            Buttons.Hide();
        }

        Arrivals.SimUpdate();
        Buttons.SimUpdate(ratio);
    }

    private static Vec2Int Difference(Vec2Int a, Vec2Int b) => new(a.x - b.x, a.y - b.y);

    private static Vec2Int TurnAround(VillageObjectPkg member, Vec2Int pivot) =>
        new(pivot.x + pivot.y - member.TileY, pivot.y - pivot.x + member.TileX);

    private Vec2Int GrabbedTileAt(Vector2 worldPosition) => Difference(TileAt(worldPosition), _grabOffset);

    private void PutDown(bool notifyServer)
    {
        if (IsFromSlot)
        {
            Inactivate();
        }

        UnSelect();
        if (!IsOverValidTile)
        {
            MoveToMapTile();
        }
        else if (notifyServer && !IsAtMapsTile)
        {
            // A row that was only rotated has not been dropped, so the server does not know yet.
            NotifyServerOfMoveChanges();
        }

        Place();
    }

    private WaitForSelect SelectInternal(bool select)
    {
        Schedule(GroupCommands.Select(Model, select));
        _waitForSelect.WaitingForSelect = select;
        return _waitForSelect;
    }

    private WaitForPlace PlaceInternal(bool place)
    {
        Schedule(GroupCommands.Place(Model, place));
        MovedSinceUnplace &= place;
        _waitForPlace.WaitingForPlace = place;
        return _waitForPlace;
    }

    private WaitForActive ActiveInternal(bool active)
    {
        Schedule(GroupCommands.Activate(Model, active));
        _waitForActive.WaitingForActive = active;
        return _waitForActive;
    }

    private WaitForMove MoveInternal(Vec2Int firstTarget, bool sendServerCmd)
    {
        // The snapshot lags: going back to the tile it still shows is a move too, if another is on its way.
        Vec2Int delta = Difference(firstTarget, First.Tile);
        if (delta != Vec2Int.zero || !IsMoved || sendServerCmd)
        {
            Schedule(
                GroupCommands.Move(Model, delta, static (member, by) => member.Tile + by, isRotate: false),
                sendServerCmd);
            MovedSinceUnplace = true;
        }

        Model.TileAfterMove = firstTarget;
        return _waitForMove;
    }

    private void Schedule(Command command, bool send = false) => Scene.Scheduler.ScheduleNextTick(command, send);

    private void VillageObject_Event(Pkg sender, KJEvent e)
    {
        if (e.id == KJEventId.ClearingFinished)
        {
            Clear();
            Buttons.Hide();
        }
    }
}
