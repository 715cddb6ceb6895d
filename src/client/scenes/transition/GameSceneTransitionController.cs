/*
 * Drives a mode switch as a chain of states held by one machine. Play starts the circle closing in
 * InState and lets Answer gather the server's messages. WaitInState gives the answer one second to
 * go straight to LoadState; a later one takes the detour through DelayInState, DelayState and
 * DelayOutState. OutState then uncovers the scene, and WaitOutState tidies up through
 * FinishedPlay. The circle states move on by action callbacks, the waiting ones only through
 * Update.
 */
namespace KJGame.Client.Scenes;

/// <summary>
/// Runs every mode switch: covers the battle field, waits for the server's answer, rebuilds the scene from it and
/// uncovers the new mode.
/// </summary>
public sealed class GameSceneTransitionController
{
    private IDisposable? _awaitingAnswer;

    public GameSceneTransitionController(
        GameSceneTransitionModel model, GameSceneTransitionView view, GameSceneController gameScene)
    {
        Model = model;
        View = view;
        GameScene = gameScene;
        ActionManager = gameScene.Director.ActionManager;
        InState = new InTransitionState(this);
        OutState = new OutTransitionState(this);
        LoadState = new LoadTransitionState(this);
        DelayState = new DelayTransitionState(this);
        DelayInState = new DelayInTransitionState(this);
        DelayOutState = new DelayOutTransitionState(this);
        WaitInState = new WaitInTransitionState(this);
        WaitOutState = new WaitOutTransitionState(this);
        // The machine does not run OnEnter for its initial state, so the button and the delay
        // images are put at rest by hand below.
        FSM = new StateTransitionMachine(WaitOutState);
        view.HomeButton.onClick.AddListener(HomeClick);
        view.HomeButton.Interactable = false;
        HideDelayElements();
    }

    public GameSceneTransitionModel Model { get; }

    public GameSceneTransitionView View { get; }

    public GameSceneController GameScene { get; }

    public CCActionManager ActionManager { get; }

    public StateTransitionMachine FSM { get; }

    public InTransitionState InState { get; }

    public OutTransitionState OutState { get; }

    public LoadTransitionState LoadState { get; }

    public DelayTransitionState DelayState { get; }

    public DelayInTransitionState DelayInState { get; }

    public DelayOutTransitionState DelayOutState { get; }

    public WaitInTransitionState WaitInState { get; }

    public WaitOutTransitionState WaitOutState { get; }

    public HomeDataAnswer Answer { get; } = new();

    public bool ProceedToLoad => Answer.IsComplete;

    public Camera WorldCamera => GameScene.BattleField.WorldCamera.Camera;

    /// <param name="fast">Makes this and all later transitions of the scene instant, as the level editor likes.</param>
    /// <returns>False, having done nothing, while an earlier switch has not been loaded.</returns>
    public bool Play(bool fast)
    {
        // OutState is accepted because LoadState has already finished by then; only the uncovering
        // is cut short.
        if (!FSM.IsInState(WaitOutState) && !FSM.IsInState(OutState))
        {
            return false;
        }

        // Coming from OutState, this resets Answer and removes the running actions, so it must
        // precede the new listeners and InState.
        StopTransition();
        if (fast)
        {
            InState.Duration = 0;
            OutState.Duration = 0;
        }

        // What was said about the scene being left no longer applies.
        GameScene.Msgs.Clear();
        FSM.ChangeState(InState);
        var messages = GameScene.App.Client.Messages;
        _awaitingAnswer = GameScene.App.Client.AwaitAnswer();
        // An answer that comes while the circle is still closing is kept, and WaitInState loads it
        // at an Update within its second.
        Answer.ListenForOwnHome(messages);
        Answer.ListenForOtherVillages(messages);
        messages.CheckPedingMessages();
        View.CanvasUI.Enabled = true;
        return true;
    }

    public void Update(float dt) => FSM.Update(dt);

    public void StopTransition()
    {
        // Entering WaitOutState runs FinishedPlay, so the check keeps an idle transition from
        // being tidied twice.
        if (!FSM.IsInState(WaitOutState))
        {
            FSM.ChangeState(WaitOutState);
        }
    }

    /// <summary>
    /// Reached both when OutState's fade ends and when StopTransition breaks in, so it has to undo
    /// what any of the states may have left behind.
    /// </summary>
    internal void FinishedPlay()
    {
        _awaitingAnswer?.Dispose();
        _awaitingAnswer = null;
        Answer.Reset();
        View.CanvasUI.Enabled = false;
        View.HomeButton.Interactable = false;
        HideDelayElements();
        // The mask is 1620 across, so at a scale of 1.375 its hole measures 2227.5 and clears the
        // corners again.
        View.CircleMask.Scale(CircleTransitionState.Zoom);
        ActionManager.RemoveAllActionsFromTarget(WorldCamera);
        ActionManager.RemoveAllActionsFromTarget(View.CircleMask.Node);
        // This also drops the callback at the end of the fade, which would otherwise still change
        // the state after a stop.
        ActionManager.RemoveAllActionsFromTarget(View.BackImage);
    }

    internal void HideDelayElements()
    {
        foreach (var image in View.DelayElements)
        {
            image.Color = Color.White.WithAlpha(0);
            ActionManager.RemoveAllActionsFromTarget(image);
        }

        // The endless turn runs on the node, not on the image, so the loop above does not end it.
        ActionManager.RemoveAllActionsFromTarget(View.LoadingImage.Node);
    }

    private void HomeClick()
    {
        View.HomeButton.Interactable = false;
        GameScene.PlayTapSound();
        // Set before the request goes out, so that another village arriving meanwhile is dropped
        // and the wait lasts until the own home and its avatar stream are in.
        Answer.IsReturningHome = true;
        GameScene.App.Client.SendMessage(new ReturnHomeMessage());
    }
}
