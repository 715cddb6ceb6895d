namespace KJGame.Client.Battlefield;

/// <summary>Fades the blocked tiles in, holds them, and fades them out again.</summary>
internal abstract class FadingPlaceTroopsTilesViewState(PlaceTroopsTilesView view, Color color)
    : PlaceTroopsTilesViewState(view)
{
    private const float FadeSeconds = 2;
    private const float FadeInWaitSeconds = 2;

    // The colour's alpha in steps of 1/255: the fade goes down to whole steps.
    private readonly int _alphaSteps = (int)System.MathF.Round(color.A * byte.MaxValue);

    private FadeTransition _state = FadeTransition.FadeOut;

    // Seconds into the fade, from 0 (hidden) to FadeSeconds (fully shown).
    private float _time;
    private float _holdSeconds;

    private enum FadeTransition
    {
        FadingIn,
        FadingOut,
        FadeIn,
        FadeOut,
    }

    public override void Enter() => Hide();

    public override void UpdateView(float dt)
    {
        switch (_state)
        {
            case FadeTransition.FadingIn when _time + dt >= FadeSeconds:
                Hold();
                break;
            case FadeTransition.FadingIn:
                _time += dt;
                Paint();
                break;
            case FadeTransition.FadeIn:
                _holdSeconds -= dt;
                _state = _holdSeconds > 0 ? FadeTransition.FadeIn : FadeTransition.FadingOut;
                break;
            case FadeTransition.FadingOut when _time <= dt:
                Hide();
                break;
            case FadeTransition.FadingOut:
                _time -= dt;
                Paint();
                break;
        }
    }

    /// <summary>Fades in from the present alpha, or starts the hold anew.</summary>
    public override void Show()
    {
        if (!View.Model.AnyTileBlocked)
        {
            Hide();
        }
        else if (_state == FadeTransition.FadeIn)
        {
            _holdSeconds = FadeInWaitSeconds;
        }
        else
        {
            _state = FadeTransition.FadingIn;
        }
    }

    protected void Hold()
    {
        (_state, _time, _holdSeconds) = (FadeTransition.FadeIn, FadeSeconds, FadeInWaitSeconds);
        Paint();
    }

    protected void Paint()
    {
        var alpha = (int)(_alphaSteps * _time / FadeSeconds);
        View.SetBlockColor(color.WithAlpha(alpha / (float)byte.MaxValue));
    }

    private void Hide()
    {
        (_state, _time) = (FadeTransition.FadeOut, 0);
        Paint();
    }
}
