/*
 * Fills an animation slot while leaving the window untouched at every step.
 */
namespace KJGame.UI;

/// <summary>Changes nothing.</summary>
public sealed class NoneAnimation : IWindowAnimation
{
    public void Update(WindowView window, float time)
    {
    }
}
