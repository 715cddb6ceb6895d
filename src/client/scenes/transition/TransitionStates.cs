namespace KJGame.Client.Scenes;

/// <summary>A step in which the circle closes or opens.</summary>
public abstract class CircleTransitionState(GameSceneTransitionController transition) : StateTransition(transition)
{
    public const float DefaultDuration = 0.5f;

    /// <summary>How far the camera draws back, and the scale at which the circle clears the screen.</summary>
    public const float Zoom = 1.375f;

    protected const float QuickShare = 0.75f;
    protected const float SlowShare = 0.875f;

    public float Duration { get; set; } = DefaultDuration;

    protected void FadeBackThen(CCFiniteTimeAction fade, StateTransition next) =>
        Run(CCSequence.GetInstance(fade, CCCallFunc.GetInstance(() => ChangeTo(next))), View.BackImage);
}

/// <summary>The circle closes over the old mode.</summary>
public sealed class InTransitionState(GameSceneTransitionController transition) : CircleTransitionState(transition)
{
    public override void OnEnter()
    {
        Run(CCZoomBy.GetInstance(QuickShare * Duration, Zoom), Transition.WorldCamera);
        View.CircleMask.Scale(Zoom);
        Run(CCScaleTo.GetInstance(SlowShare * Duration, 0), View.CircleMask.Node);
        View.BackImage.Alpha = 0;
        FadeBackThen(CCFadeIn.GetInstance(Duration), Transition.WaitInState);
    }
}

/// <summary>The circle opens on the new mode.</summary>
public sealed class OutTransitionState(GameSceneTransitionController transition) : CircleTransitionState(transition)
{
    public override void OnEnter()
    {
        var zoomIn = CCZoomBy.GetInstance(SlowShare * Duration, 1 / Zoom);
        Run(CCSequence.GetInstance(CCZoomBy.GetInstance(0, Zoom), zoomIn), Transition.WorldCamera);
        View.CircleMask.Scale(0);
        Run(CCScaleTo.GetInstance(QuickShare * Duration, Zoom), View.CircleMask.Node);
        FadeBackThen(CCFadeOut.GetInstance(Duration), Transition.WaitOutState);
    }
}

/// <summary>A step that lasts a fixed time.</summary>
public abstract class TimedTransitionState(GameSceneTransitionController transition, float seconds)
    : StateTransition(transition)
{
    public const float ElementsFadeSeconds = 0.5f;

    private float _countdown;

    protected abstract StateTransition Next { get; }

    public override void OnEnter() => _countdown = seconds;

    public override void Update(float dt)
    {
        _countdown -= dt;
        if (_countdown <= 0)
        {
            ChangeTo(Next);
        }
        else
        {
            WhileWaiting();
        }
    }

    protected virtual void WhileWaiting()
    {
    }
}

/// <summary>The screen is covered; an answer that comes now is loaded without showing the spinner.</summary>
public sealed class WaitInTransitionState(GameSceneTransitionController transition)
    : TimedTransitionState(transition, WaitSeconds)
{
    public const float WaitSeconds = 1;

    protected override StateTransition Next => Transition.DelayInState;

    protected override void WhileWaiting()
    {
        if (Transition.ProceedToLoad)
        {
            ChangeTo(Transition.LoadState);
        }
    }
}

/// <summary>The answer is slow: the spinner and the home button fade in.</summary>
public sealed class DelayInTransitionState(GameSceneTransitionController transition)
    : TimedTransitionState(transition, ElementsFadeSeconds)
{
    private const float TurnSeconds = 1;

    protected override StateTransition Next => Transition.DelayState;

    public override void OnEnter()
    {
        base.OnEnter();
        foreach (var image in View.DelayElements)
        {
            Run(CCFadeIn.GetInstance(ElementsFadeSeconds), image);
        }

        Run(CCRepeatForever.GetInstance(CCRotateBy.GetInstance(TurnSeconds, -360)), View.LoadingImage.Node);
    }
}

/// <summary>Waits for the answer without a limit, and offers the way home.</summary>
public sealed class DelayTransitionState(GameSceneTransitionController transition) : StateTransition(transition)
{
    public override void OnEnter() => View.HomeButton.Interactable = true;

    public override void Update(float dt)
    {
        if (Transition.ProceedToLoad)
        {
            ChangeTo(Transition.DelayOutState);
        }
    }

    public override void OnExit() => View.HomeButton.Interactable = false;
}

/// <summary>The late answer is in: the spinner and the home button fade out.</summary>
public sealed class DelayOutTransitionState(GameSceneTransitionController transition)
    : TimedTransitionState(transition, ElementsFadeSeconds)
{
    protected override StateTransition Next => Transition.LoadState;

    public override void OnEnter()
    {
        base.OnEnter();
        foreach (var image in View.DelayElements)
        {
            Run(CCFadeOut.GetInstance(ElementsFadeSeconds), image);
        }
    }

    public override void OnExit() => Transition.HideDelayElements();
}

/// <summary>Rebuilds the scene from the answer while nothing can be seen.</summary>
public sealed class LoadTransitionState(GameSceneTransitionController transition) : StateTransition(transition)
{
    public override void OnEnter()
    {
        var scene = Transition.GameScene;
        scene.OnExitInternal();
        Transition.Answer.ApplyTo(scene.MessageHandler);
        scene.OnEnterInternal();

        // The old world is garbage, and this is the one moment at which a pause goes unnoticed.
        GC.Collect();
        ChangeTo(Transition.OutState);
    }
}

/// <summary>No switch is under way.</summary>
public sealed class WaitOutTransitionState(GameSceneTransitionController transition) : StateTransition(transition)
{
    public override void OnEnter() => Transition.FinishedPlay();
}
