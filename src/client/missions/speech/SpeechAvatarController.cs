/*
 * Runs the character through four states, away, entering, standing and leaving, with the bubble's
 * own machine working inside that cycle. Play starts the slide in, and the view's Shown event then
 * marks the character as standing and gives the line to the bubble. Stop closes the bubble first;
 * the bubble's Stopped event starts the slide out, and the view's Hidden event ends it in the away
 * state. Callers set the line with SetMissionData before they call Play.
 */
namespace KJGame.Client.Missions;

/// <summary>
/// Brings the character in and out. The next line of the same character only swaps the bubble; the bubble closes
/// first whenever the character leaves.
/// </summary>
public sealed class SpeechAvatarController
{
    /// <summary>
    /// Tells Bubble_Stopped why the bubble closed: true for a swap to the next line, false when the
    /// character is to leave.
    /// </summary>
    private bool _updatingBubble;

    public SpeechAvatarController(SpeechAvatarModel model, SpeechAvatarView view, SpeechController speech)
    {
        (Model, View, Speech) = (model, view, speech);
        Bubble = new SpeechBubbleController(model.BubbleModel, view.BubbleView, this);
        PlayState = new PlaySpeechAvatarState(this);
        // Takes Bubble.Stop as its entry action while being built, so Bubble has to exist by now.
        StoppingState = new StoppingSpeechAvatarState(this);
        FSM.SetCurrentState(StoppedState);
        view.Shown += View_Shown;
        view.Hidden += View_Hidden;
        Bubble.Stopped += Bubble_Stopped;
    }

    public event Action? Playing;

    public event Action? Stopped;

    public SpeechAvatarModel Model { get; }

    public SpeechAvatarView View { get; }

    public SpeechController Speech { get; }

    public SpeechBubbleController Bubble { get; }

    public SpeechAvatarStateMachine FSM { get; } = new();

    public PlaySpeechAvatarState PlayState { get; }

    public PlayingSpeechAvatarState PlayingState { get; } = new();

    public StoppingSpeechAvatarState StoppingState { get; }

    public StoppedSpeechAvatarState StoppedState { get; } = new();

    public bool IsPlaying => FSM.IsInState(PlayingState) && Bubble.IsPlaying;

    public bool IsStopped => FSM.IsInState(StoppedState) && Bubble.IsStopped;

    public bool IsLeaving => FSM.IsInState(StoppingState);

    /// <summary>Enters when away, swaps the bubble when standing, and does nothing on the way in or out.</summary>
    public void Play()
    {
        if (FSM.IsInState(StoppedState))
        {
            FSM.ChangeState(PlayState);
        }
        else if (FSM.IsInState(PlayingState))
        {
            _updatingBubble = true;
            Bubble.Stop();
        }
    }

    public void Stop() => FSM.ChangeState(StoppingState);

    public bool IsYourSpeech(MissionData line) => Model.IsMySpeech(line);

    public void SetMissionData(MissionData? line) => Model.MissionData = line;

    public void OnExit()
    {
        // Sets the state directly, so no entry action runs and no event is raised.
        FSM.SetCurrentState(StoppedState);
        Bubble.OnExit();
        _updatingBubble = false;
    }

    private void View_Shown()
    {
        FSM.ChangeState(PlayingState);
        // The line is read only now, so one set while the character was still entering is the one
        // spoken.
        Bubble.SetMissionData(Model.MissionData);
        Bubble.Play();
        Playing?.Invoke();
    }

    private void View_Hidden()
    {
        // The state changes before the event because a subscriber may call Play at once, and Play
        // enters only from the away state.
        FSM.ChangeState(StoppedState);
        Stopped?.Invoke();
    }

    private void Bubble_Stopped()
    {
        if (_updatingBubble)
        {
            _updatingBubble = false;
            Bubble.SetMissionData(Model.MissionData);
            Bubble.Play();
        }
        else
        {
            View.Hide();
        }
    }
}
