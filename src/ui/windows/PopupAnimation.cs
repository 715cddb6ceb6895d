namespace KJGame.UI;

/// <summary>Grows a popup out of its point, in the first half of the time.</summary>
public sealed class PopupAnimation : IWindowAnimation
{
    public void Update(WindowView window, float time) =>
        window.Node.LocalScale = ((PopupWindowView)window).WinRectStartLocalScale * Maths.Clamp01(2 * time);
}
