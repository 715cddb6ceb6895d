namespace KJGame.Client.Missions;

// The storyline and medals guides: each brings back one hidden button of the home, points at it, and lets the
// mission go on once the dialog it opens has been closed.

/// <summary>The storyline guide rests.</summary>
public sealed class OpenStorylineIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Shows the achievements button and points at it.</summary>
public sealed class OpenStorylineState(MissionController mission)
    : ButtonGuideState(mission, rotation: -60, offset: new(-0.5f, 0.675f))
{
    protected override INodeHolder? PointerTarget => Mission.Home.AchievementsButton;

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId == ButtonID.Achievement)
        {
            Mission.StorylineFSM.ChangeState(Mission.StorylineDialogState);
        }
    }

    protected override void SetButtonActive(bool active) => Mission.Home.AchievementsButton.SetActive(active);
}

/// <summary>The achievements and storylines dialog is open; each closing of it moves the mission on.</summary>
public sealed class StorylineDialogState(MissionController mission) : GuideState(mission)
{
    private WindowController? _windowController;

    public override void OnEnter()
    {
        Scene.App.ApplicationWillRestart += App_WillRestart;
        _windowController = Scene.Windows.Top;
        if (_windowController is { } window)
        {
            window.WindowBeginRemove += Window_BeginRemove;
        }

        Mission.Speech.Stop();

        // A dialog that never opened leaves nothing to close: the mission goes on at once.
        if (_windowController is null)
        {
            Mission.StepLevelFoward();
        }
    }

    public override void OnExit()
    {
        Scene.App.ApplicationWillRestart -= App_WillRestart;
        _windowController?.WindowBeginRemove -= Window_BeginRemove;
        _windowController = null;
    }

    private void Window_BeginRemove(object? sender, EventArgs e) => Mission.StepLevelFoward();

    private void App_WillRestart(object? sender, EventArgs e) =>
        _windowController?.WindowBeginRemove -= Window_BeginRemove;
}

/// <summary>The medals guide rests.</summary>
public sealed class WinPvpIdleState(MissionController mission) : IdleMissionState(mission);

/// <summary>Shows the trophies widget and points at it.</summary>
public sealed class OpenMedalsState(MissionController mission)
    : ButtonGuideState(mission, rotation: 155, offset: new(0.675f, 0))
{
    protected override INodeHolder? PointerTarget => Mission.Home.Trophies.View.Button;

    public override void OnButtonClick(ButtonClickEventArgs args)
    {
        if (args.ButtonId == ButtonID.Trophies)
        {
            Mission.WinPvpFSM.ChangeState(Mission.MedalsDialogState);
        }
    }

    protected override void SetButtonActive(bool active) => Mission.Home.Trophies.SetActive(active);
}

/// <summary>The leagues dialog is open: its closing rests the guide and moves the mission on.</summary>
public sealed class MedalsDialogState(MissionController mission) : GuideState(mission)
{
    private WindowController? _window;

    public override void OnEnter()
    {
        _window = Scene.Windows.Top;
        if (_window is { } window)
        {
            window.WindowBeginRemove += Window_BeginRemove;
        }

        Mission.Speech.Stop();
        if (_window is null)
        {
            Finish();
        }
    }

    public override void OnExit()
    {
        _window?.WindowBeginRemove -= Window_BeginRemove;
        _window = null;
    }

    private void Window_BeginRemove(object? sender, EventArgs e)
    {
        _window?.WindowBeginRemove -= Window_BeginRemove;
        _window = null;
        Finish();
    }

    private void Finish()
    {
        Mission.WinPvpFSM.ChangeState(Mission.WinPVPIdleState);
        Mission.StepLevelFoward();
    }
}
