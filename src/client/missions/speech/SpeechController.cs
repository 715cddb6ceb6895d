/*
 * Coordinates the darkening layer and the speaking character, which run as separate machines with
 * their own timing. Play and Stop change the state, and entering that state calls BeginPlay or
 * BeginStop here. The layer's events complete the speech's own state, while the character's
 * Stopped event brings in a line that had to wait. The line comes from the model's current step,
 * so the step is set before Play.
 */
namespace KJGame.Client.Missions;

/// <summary>
/// Sequences a mission's speech: shows the darkening and has the character say the step's line, or hides both. A
/// line of another character waits until the one on show has left.
/// </summary>
public sealed class SpeechController
{
    /// <summary>
    /// Set while a line waits for the character on show to leave; Avatar_Stopped uses it up.
    /// </summary>
    private bool _updateAvatarWhenHidden;
    /// <summary>
    /// True from the first Play until the layer has finished hiding, so Stop knows whether there is
    /// anything to hide.
    /// </summary>
    private bool _played;

    public SpeechController(SpeechModel model, SpeechView view, MissionController mission)
    {
        Model = model ?? throw new NullReferenceException(nameof(SpeechModel));
        View = view ?? throw new NullReferenceException(nameof(SpeechView));
        Mission = mission ?? throw new NullReferenceException(nameof(MissionController));
        view.BackgroundButton.onClick.AddListener(mission.OnBackgroundButtonClick);
        Avatar = new SpeechAvatarController(model.Avatar, view.Avatar, this);
        PlaySpeechState = new SpeechPlayState(this);
        StopState = new SpeechStopState(this);
        FSM.SetCurrentState(StoppedState);
        view.Shown += () => FSM.ChangeState(ShownState);
        view.Hidden += () =>
        {
            FSM.ChangeState(StoppedState);
            _played = false;
        };
        Avatar.Stopped += Avatar_Stopped;
    }

    public SpeechModel Model { get; }

    public SpeechView View { get; }

    public MissionController Mission { get; }

    public SpeechAvatarController Avatar { get; }

    public SpeechStateMachine FSM { get; } = new();

    public SpeechPlayState PlaySpeechState { get; }

    public SpeechPlayingState ShownState { get; } = new();

    public SpeechStopState StopState { get; }

    public SpeechStoppedState StoppedState { get; } = new();

    public bool IsPlaying => FSM.IsInState(ShownState) && Avatar.IsPlaying;

    public bool IsStopped => FSM.IsInState(StoppedState) && Avatar.IsStopped;

    public void Play() => FSM.ChangeState(PlaySpeechState);

    /// <summary>
    /// With nothing played it goes straight to the stopped state, and no fade or Hidden event
    /// follows.
    /// </summary>
    public void Stop() => FSM.ChangeState(_played ? StopState : StoppedState);

    public void OnEnter()
    {
    }

    /// <summary>
    /// Resets the machines and flags without running states; the view's actions are cancelled by
    /// its own OnExit.
    /// </summary>
    public void OnExit()
    {
        FSM.SetCurrentState(StoppedState);
        (_updateAvatarWhenHidden, _played) = (false, false);
        Avatar.OnExit();
    }

    internal void BeginPlay()
    {
        _played = true;
        View.Show();
        MissionData line = Model.MissionData;
        if (Avatar.IsLeaving)
        {
            // A character on the way out takes no line; it comes back with this one once it has gone.
            _updateAvatarWhenHidden = true;
        }
        else if (Avatar.IsYourSpeech(line))
        {
            // Set before Play, which passes the model's line to the bubble.
            Avatar.SetMissionData(line);
            Avatar.Play();
        }
        else
        {
            // With A standing and B's line due, A keeps its own line, and so its picture, while it
            // slides out. B's line is set only in Avatar_Stopped.
            _updateAvatarWhenHidden = true;
            Avatar.Stop();
        }
    }

    internal void BeginStop()
    {
        View.Hide();
        Avatar.Stop();
    }

    private void Avatar_Stopped()
    {
        if (_updateAvatarWhenHidden)
        {
            _updateAvatarWhenHidden = false;
            // Read at this moment, so if several steps passed during the exit, only the latest is
            // spoken.
            Avatar.SetMissionData(Model.MissionData);
            Avatar.Play();
        }
    }
}
