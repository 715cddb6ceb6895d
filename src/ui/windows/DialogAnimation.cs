namespace KJGame.UI;

/// <summary>Fades a dialog in while it grows from half its size. It is flat: its depth scale stays 0.</summary>
public sealed class DialogAnimation : IWindowAnimation
{
    public const float AnimStartScale = 0.5f;
    public const float AnimEndScale = 1;
    public const float AnimDepthScale = 0;

    public void Update(WindowView window, float time)
    {
        window.Fader.Alpha = Maths.Lerp(WindowAnimation.AnimStartAlphaShow, WindowAnimation.AnimEndAlphaShow, time);
        ((DialogView)window).Container.LocalScale =
            new Vector2(Maths.Lerp(AnimStartScale, AnimEndScale, time)).WithZ(AnimDepthScale);
    }
}
