/*
 * Turns the normal mode's button clicks and the taps on the village into editor calls, menus and
 * simulation commands. The constructor builds the menus and the food button's controller and wires
 * the clicks; OnEnter and OnExit add and remove the back-key handler. Touches concern this
 * controller while EditorController.CurrentTool selects it, that is, when neither layout editing
 * nor the palette is on. The test-shot switch is kept in the model, where a click flips it and
 * TouchEnded reads it.
 */
namespace KJGame.DevTools;

/// <summary>The level editor's buttons, and the test shot that a tap on the village fires while it is switched on.</summary>
public sealed class EditorStandardController : IEditorTouchHandler
{
    public const string MissingAttackerText = "Attacker Town Hall not set!";

    private readonly Subscriptions _backKey = new();

    public EditorStandardController(EditorStandardModel model, EditorStandardView view, EditorController editor)
    {
        Model = model;
        View = view;
        Editor = editor;
        AtkFoodMenu = new EditorAttackerResourcesMenuController(editor);
        AttackerTownHallMenu = new EditorAttackerTownHallMenuController(editor);
        // Hands over this before the constructor has finished, which works because the food button
        // only stores it and reads AtkFoodMenu when clicked.
        FoodButton = new EditorFoodButtonController(model.FoodButtonModel, view.EditorFoodView, this);
        view.EditModeButton.onClick.AddListener(EditMode_Click);
        view.EditorButton.onClick.AddListener(Editor_Click);
        view.AttackerTownhallButton.onClick.AddListener(AttackerTownhall_Click);
        view.AttackButton.onClick.AddListener(Attack_Click);
        view.ArmyButton.onClick.AddListener(Army_Click);
        view.ShootAtClick.onClick.AddListener(ShootAtClick_Click);
    }

    public EditorStandardModel Model { get; }

    public EditorStandardView View { get; }

    public EditorController Editor { get; }

    /// <summary>The attacker's deploy resource.</summary>
    public EditorAttackerResourcesMenuController AtkFoodMenu { get; }

    public EditorAttackerTownHallMenuController AttackerTownHallMenu { get; }

    public EditorFoodButtonController FoodButton { get; }

    private GameSceneController Scene => Editor.Scene;

    public void OnEnter()
    {
        // Held only between OnEnter and OnExit, so the back key stops reaching this handler once
        // the editor is left.
        _backKey.OnBackKey(Editor.App, OnBackKey);
        FoodButton.OnEnter();
    }

    public void OnExit()
    {
        _backKey.Clear();
        FoodButton.OnExit();
    }

    public void OnActive()
    {
    }

    public void OnInactive()
    {
    }

    public void Update(float dt)
    {
    }

    public bool TestEditorLevel() => Editor.TestEditorLevel();

    public void TouchBegan(PointerEventDataExt touch)
    {
    }

    public void TouchMoved(PointerEventDataExt touch)
    {
    }

    /// <summary>A tap, not the end of a drag, fires a test shot at the map point under it.</summary>
    public void TouchEnded(PointerEventDataExt touch)
    {
        if (!Model.ShootAtClickEnabled || touch.Delta != Vector2.Zero)
        {
            return;
        }

        // Goes from screen to world to the map's logic plane; the casts below drop the fraction,
        // so 12.9 becomes 12.
        Vector3 point = Transformation.IsoTo2D(new Vector3(Editor.BattleField.WorldCamera.ScreenToWorld(touch.Position), 0));
        var command = Command.GetInstance<TestShootAtCommand>();
        (command.X, command.Y) = ((int)point.X, (int)point.Y);
        // The coordinates must be set before this call, which queues the shot for the simulation's
        // next tick and keeps it off the network.
        Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: false);
    }

    private void EditMode_Click()
    {
        Scene.PlayTapSound();
        Editor.SetBuildableMode(BuildableState.Edit);
    }

    private void Editor_Click()
    {
        Scene.PlayTapSound();
        // Only schedules a command: the palette appears once the village reports its changed flag
        // to the EditorController.
        Editor.SetEditorMode(EditorMode.AddRemoveMode);
    }

    private void AttackerTownhall_Click()
    {
        Scene.PlayTapSound();
        AttackerTownHallMenu.Show();
    }

    /// <summary>
    /// The result can be dropped, since the editor itself reports a missing attacker or town hall.
    /// </summary>
    private void Attack_Click() => TestEditorLevel();

    private void Army_Click()
    {
        Scene.PlayTapSound();
        if (!Editor.Record.HasAttackInfo)
        {
            Editor.MsgController.NegativeMsg(MissingAttackerText);
            return;
        }

        DialogController dialog = EquipArmyButtonUtils.CreateEquipArmyDialog(Scene, Editor.BattleField.Model.Attacker);
        // Without a troops tab the selection is skipped and the dialog still opens.
        dialog.ActionBar.GetTabByTag(EquipArmyButtonUtils.TroopsTag)?.Select();
        dialog.Show();
    }

    private void ShootAtClick_Click()
    {
        Scene.PlayTapSound();
        Model.ShootAtClickEnabled = !Model.ShootAtClickEnabled;
    }

    private void OnBackKey()
    {
        // Back first closes all open windows together; the exit question comes only when none is
        // active.
        if (Scene.Windows.IsAnyActive)
        {
            Scene.Windows.RemoveAll();
        }
        else
        {
            DialogUtils.ShowAndroidExitQuestionDialog(Scene, Scene.App.Exit);
        }
    }
}
