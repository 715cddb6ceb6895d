/*
 * Fades a window by setting its fader's alpha straight from the time: 0.25 gives alpha 0.25.
 */
namespace KJGame.UI;

/// <summary>Fades the window in.</summary>
public sealed class WindowAnimation : IWindowAnimation
{
    public const float AnimStartAlphaShow = 0;
    public const float AnimEndAlphaShow = 1;

    public void Update(WindowView window, float time) =>
        window.Fader.Alpha = Maths.Lerp(AnimStartAlphaShow, AnimEndAlphaShow, time);
}
