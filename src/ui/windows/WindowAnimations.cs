namespace KJGame.UI;

/// <summary>How a window opens and, run backwards, closes.</summary>
public interface IWindowAnimation
{
    /// <summary>Shows the window at a time between 0, closed, and 1, open.</summary>
    void Update(WindowView window, float time);
}

/// <summary>Changes nothing.</summary>
public sealed class NoneAnimation : IWindowAnimation
{
    public void Update(WindowView window, float time)
    {
    }
}

/// <summary>Fades the window in.</summary>
public sealed class WindowAnimation : IWindowAnimation
{
    public const float AnimStartAlphaShow = 0;
    public const float AnimEndAlphaShow = 1;

    public void Update(WindowView window, float time) =>
        window.Fader.Alpha = Maths.Lerp(AnimStartAlphaShow, AnimEndAlphaShow, time);
}

/// <summary>Fades a dialog in while it grows from half its size.</summary>
public sealed class DialogAnimation : IWindowAnimation
{
    public const float AnimStartScale = 0.5f;
    public const float AnimEndScale = 1;

    public void Update(WindowView window, float time)
    {
        window.Fader.Alpha = Maths.Lerp(WindowAnimation.AnimStartAlphaShow, WindowAnimation.AnimEndAlphaShow, time);
        ((DialogView)window).Container.LocalScale =
            new Vector2(Maths.Lerp(AnimStartScale, AnimEndScale, time)).WithZ(1);
    }
}

/// <summary>Grows a popup out of its point, in the first half of the time.</summary>
public sealed class PopupAnimation : IWindowAnimation
{
    public void Update(WindowView window, float time) =>
        window.Node.LocalScale = ((PopupWindowView)window).WinRectStartLocalScale * Maths.Clamp01(2 * time);
}
