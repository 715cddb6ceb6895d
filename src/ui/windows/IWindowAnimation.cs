namespace KJGame.UI;

/// <summary>How a window opens and, run backwards, closes.</summary>
public interface IWindowAnimation
{
    /// <summary>Shows the window at a time between 0, closed, and 1, open.</summary>
    void Update(WindowView window, float time);
}
