namespace KJGame.Client.Battlefield;

/// <summary>Fades the blocked tiles in, holds them, and fades them out again.</summary>
internal abstract class FadingPlaceTroopsTilesViewState(PlaceTroopsTilesView view, Color color)
    : PlaceTroopsTilesViewState(view)
{
    private const float FadeSeconds = 2;
    private const float FadeInWaitSeconds = 2;

    private FadeTransition _state = FadeTransition.FadeOut;
    private float _opacity;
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
            case FadeTransition.FadingIn when _opacity + dt / FadeSeconds >= 1:
                Hold();
                break;
            case FadeTransition.FadingIn:
                _opacity += dt / FadeSeconds;
                Paint();
                break;
            case FadeTransition.FadeIn:
                _holdSeconds -= dt;
                _state = _holdSeconds > 0 ? FadeTransition.FadeIn : FadeTransition.FadingOut;
                break;
            case FadeTransition.FadingOut when _opacity <= dt / FadeSeconds:
                Hide();
                break;
            case FadeTransition.FadingOut:
                _opacity -= dt / FadeSeconds;
                Paint();
                break;
        }
    }

    /// <summary>Fades in from the present opacity, or starts the hold anew.</summary>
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
        (_state, _opacity, _holdSeconds) = (FadeTransition.FadeIn, 1, FadeInWaitSeconds);
        Paint();
    }

    protected void Paint() => View.SetBlockColor(color.WithAlpha(color.A * _opacity));

    private void Hide()
    {
        (_state, _opacity) = (FadeTransition.FadeOut, 0);
        Paint();
    }
}
