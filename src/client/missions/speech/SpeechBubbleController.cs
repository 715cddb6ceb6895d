/*
 * Drives the bubble through its playing and stopped states and passes taps on its button to the
 * mission. The view raises Shown and Hidden inside its Show and Hide calls, so Play and Stop have
 * already reached their final state when they return. The avatar controller sets the line before
 * Play and decides on Stopped whether to play the next one or send the character away.
 */
namespace KJGame.Client.Missions;

/// <summary>Pops the bubble up with its line and sound, and closes it.</summary>
public sealed class SpeechBubbleController
{
    public SpeechBubbleController(SpeechBubbleModel model, SpeechBubbleView view, SpeechAvatarController avatar)
    {
        (Model, View, Avatar) = (model, view, avatar);
        // Binds View.Show when built, so View has to be assigned first; the same goes for
        // StopState and View.Hide.
        PlayState = new PlaySpeechBubbleState(this);
        StopState = new StopSpeechBubbleState(this);
        FSM.SetCurrentState(StoppedState);
        // Runs twice for one Show, at once and when the pop ends, so subscribers of Playing have
        // to accept a repeat.
        view.Shown += () =>
        {
            FSM.ChangeState(PlayingState);
            Playing?.Invoke();
        };
        view.Hidden += () =>
        {
            FSM.ChangeState(StoppedState);
            Stopped?.Invoke();
        };
        view.Button.onClick.AddListener(OnButtonClick);
    }

    public event Action? Playing;

    public event Action? Stopped;

    public SpeechBubbleModel Model { get; }

    public SpeechBubbleView View { get; }

    public SpeechAvatarController Avatar { get; }

    public SpeechBubbleStateMachine FSM { get; } = new();

    public PlaySpeechBubbleState PlayState { get; }

    public PlayingSpeechBubbleState PlayingState { get; } = new();

    public StopSpeechBubbleState StopState { get; }

    public StoppedSpeechBubbleState StoppedState { get; } = new();

    public bool IsPlaying => FSM.IsInState(PlayingState);

    public bool IsStopped => FSM.IsInState(StoppedState);

    public void Play()
    {
        FSM.ChangeState(PlayState);
        // A line without a sound is shown silently.
        if (Model.MissionData?.Sound is { } sound)
        {
            Avatar.Speech.Mission.Scene.Sounds.PlayOneShoot(sound);
        }
    }

    public void Stop() => FSM.ChangeState(StopState);

    public void SetMissionData(MissionData? line) => Model.MissionData = line;

    public void OnExit() => FSM.SetCurrentState(StoppedState);

    private void OnButtonClick()
    {
        Avatar.Speech.Mission.Scene.PlayTapSound();
        Avatar.Speech.Mission.OnBubbleButtonClick();
    }
}
