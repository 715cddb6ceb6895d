/*
 * Runs one session of rearranging the village. OnActive records where each object stands and turns
 * off the notices to the server; objects then move between map and palette, while Update keeps
 * judging whether the layout can be saved. Save and Cancel ask first if anything changed, and both
 * go through SaveChangesInternal, which sends either the current tiles or the recorded ones. Then
 * the mode returns to Standard. OnInactive undoes the session's state and must follow each
 * OnActive.
 */
namespace KJGame.Client.Editing;

/// <summary>
/// Lets the player rearrange the whole village locally, then sends the result, or the way back, as one move.
/// </summary>
public sealed class LayoutEditorController
{
    private static readonly int[] BuildableKinds = [BuildingPkg.Kind, TrapPkg.Kind, DecorationPkg.Kind];

    private readonly BuildableController _mode;

    // Where each editable object stood when the editor opened, by game id.
    private readonly Dictionary<int, Vec2Int> _originTiles = new(512);

    public LayoutEditorController(LayoutEditorModel model, LayoutEditorView view, BuildableController mode)
    {
        Model = model;
        View = view;
        _mode = mode;
        // The palette receives this controller while it is still being built, so the model, view
        // and mode are assigned first.
        Palette = new LayoutPalette(this);
        view.SaveButton.onClick.AddListener(Save_TouchUpInside);
        view.RemoveAllButton.onClick.AddListener(RemoveAll_TouchUpInside);
        view.CancelButton.onClick.AddListener(Cancel_TouchUpInside);
    }

    public LayoutEditorModel Model { get; }

    public LayoutEditorView View { get; }

    public LayoutPalette Palette { get; }

    public BattleFieldController BattleField => _mode.BattleField;

    public VillagePkg Village => BattleField.Model.Defender.Pkg.Village;

    private GameSceneController Scene => _mode.Scene;

    private VillageObjectsGroupController Group => BattleField.VillageObjectsGroup;

    public void OnActive()
    {
        // These tiles are the only record of the way back, so they must be taken before anything
        // can be moved.
        foreach (VillageObjectPkg obj in EditableObjects())
        {
            _originTiles[obj.Id] = obj.MapTile;
        }

        Model.ExistVillageObjectsToRemove = true;
        View.Scroll.HorizontalPosition = 0;
        Palette.CheckEmptySlotsAndScrollConfig();
        BattleField.NotifyServerOfLayoutChanges = false;
    }

    public void OnInactive()
    {
        Palette.ClearSlots();
        // Objects left in the palette are inactive, so they are shown again however the session
        // ended.
        SetVillageObjectsActive(true, EditableObjects());
        BattleField.PlaceTroops.ClearBlocks();
        BattleField.NotifyServerOfLayoutChanges = true;
        BattleField.ResetTouches();
        // Old tiles must not linger, or the next session could compare objects with places from
        // this one.
        _originTiles.Clear();
    }

    public void Update(float dt) => UpdateIsSalvable();

    /// <summary>Puts objects that have left the map into the palette.</summary>
    public void Collect(List<VillageObjectPkg> objects) => Palette.Collect(objects);

    public LayoutEditorSlotController? FindSlotController(int dataId, int upgradeLevel) =>
        Palette.Find(dataId, upgradeLevel);

    public void SetExistVillageObjectsToRemove(bool exist) => Model.ExistVillageObjectsToRemove = exist;

    public void Save_TouchUpInside()
    {
        Scene.PlayTapSound();
        // Checked before looking for changes, so an unfinished layout is refused in either case.
        // Cancel has no such condition.
        if (!Model.IsSavable)
        {
            Scene.Msgs.NegativeMsg(Model.SaveFailText);
        }
        else if (DidAnyChanges())
        {
            DialogUtils.ShowEditModeSaveQuestionDialog(Scene, SaveChanges);
        }
        else
        {
            LeaveSaved();
        }
    }

    public void Cancel_TouchUpInside()
    {
        Scene.PlayTapSound();
        if (DidAnyChanges())
        {
            DialogUtils.ShowEditModeDiscardQuestionDialog(Scene, DiscardChanges);
        }
        else
        {
            _mode.SetBuildableMode(BuildableState.Standard);
        }
    }

    public void RemoveAll_TouchUpInside()
    {
        Scene.PlayTapSound();
        if (EditableObjects().Exists(obj => obj.Active))
        {
            DialogUtils.ShowEditModeRemoveAllVillageObjectsQuestionDialog(Scene, AcceptRemoveAll);
        }
        else
        {
            Scene.Msgs.NegativeMsg(Model.CannotClearText);
        }
    }

    /// <summary>
    /// Builds a new list at each call, holding the live buildings, traps and decorations that are
    /// not stashed, whether active or not.
    /// </summary>
    private List<VillageObjectPkg> EditableObjects() =>
    [
        .. BuildableKinds.SelectMany(Village.VillageObjects.GetRow)
            .Where(obj => obj is { IsNullFlag: false } and not DecorationPkg { IsStashed: true }),
    ];

    /// <summary>
    /// An object not recorded at the start falls back on its present map tile and so does not count
    /// as moved from its origin.
    /// </summary>
    private Vec2Int OriginOf(VillageObjectPkg obj) => _originTiles.GetValueOrDefault(obj.Id, obj.MapTile);

    /// <summary>
    /// With an origin of (4,4), an object whose map tile is now (6,4) has changed; one moved away
    /// and back, with Tile and MapTile both at (4,4), has not.
    /// </summary>
    private bool HasChanged(VillageObjectPkg obj) => obj.Tile != obj.MapTile || obj.MapTile != OriginOf(obj);

    private bool DidAnyChanges() => EditableObjects().Exists(HasChanged);

    private void AcceptRemoveAll()
    {
        Model.ExistVillageObjectsToRemove = false;
        Group.SmarthClear();
        // Held in its own list because the group is cleared before the palette collects the
        // objects.
        List<VillageObjectPkg> objects = EditableObjects();
        Group.AddRange(objects);
        Group.Inactivate();
        Group.Clear();
        Collect(objects);
        BattleField.PlaceTroops.ClearBlocks();
    }

    private void SaveChanges()
    {
        SaveChangesInternal(save: true);
        LeaveSaved();
    }

    private void DiscardChanges()
    {
        // Comes before the mode change because OnInactive forgets the origins; after that OriginOf
        // would answer with the present tile and nothing would go back.
        SaveChangesInternal(save: false);
        _mode.SetBuildableMode(BuildableState.Standard);
    }

    private void LeaveSaved()
    {
        Scene.Msgs.PositiveMsg(Model.SaveSuccessText);
        _mode.SetBuildableMode(BuildableState.Standard);
    }

    private void SaveChangesInternal(bool save)
    {
        // The group is borrowed to hold the changed objects, so the former selection must leave
        // first or it would be counted in the move.
        Group.SmarthClear();
        Group.AddRange(EditableObjects().FindAll(HasChanged));
        var move = Command.GetInstance<MoveMultipleVillageObjectCommand>();
        move.Count = Group.Count;
        for (int i = 0; i < Group.Count; i++)
        {
            // For an object taken from (4,4) to (6,4), saving sends (6,4) and discarding sends
            // (4,4).
            move.MovesData[i] = GroupCommands.MoveOf(Group[i], save ? Group[i].MapTile : OriginOf(Group[i]));
        }

        Group.UnPlace();
        Scene.Scheduler.ScheduleNextTick(move, sendMsgOverNetwork: true);
        Group.Place();
        Group.Clear();
    }

    /// <summary>The layout can be kept once nothing is left in the palette and the selection stands well.</summary>
    private void UpdateIsSalvable() => Model.IsSavable = Palette.IsEmpty && Group.IsPlacedOverValidTile;

    /// <summary>Shows or hides the objects that are not already so, in one local command.</summary>
    private void SetVillageObjectsActive(bool activate, List<VillageObjectPkg> objects)
    {
        var command = Command.GetInstance<ActivateMultipleVillageObjectCommand>();
        foreach (VillageObjectPkg obj in objects.Where(obj => obj.Active != activate))
        {
            // Count is both the next index to fill and the running total; the entries already
            // exist in the array and are filled in place.
            ActivateVillageObjectMessageComponent entry = command.ActivateData[command.Count++];
            entry.VillageObjectGameId = obj.Id;
            entry.Activate = activate;
        }

        // Scheduled even when no object differed, and kept local since showing objects is not a
        // layout change.
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: false);
    }
}
