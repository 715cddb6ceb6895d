namespace KJGame.Stage;

/// <summary>A development aid: fades the drawable on its node out and in again for ever.</summary>
public sealed class CCActionsTest : NodeComponent, IFrameListener
{
    private const float FadeSeconds = 2;

    private readonly CCSequence _sequence =
        CCSequence.GetInstance(CCFadeOut.GetInstance(FadeSeconds), CCCallFunc.GetInstance(() => EngineLog.Info("3")));

    public void OnFrame(float dt)
    {
        if (_sequence.IsDone)
        {
            _sequence.SetPlayReverse(!_sequence.IsplayingReverse);
        }
        else
        {
            _sequence.Step(dt);
        }
    }

    protected override void OnCreate() => _sequence.StartWithTarget(Node.Get<Drawable>());
}
