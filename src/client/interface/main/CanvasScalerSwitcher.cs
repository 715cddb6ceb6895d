namespace KJGame.Client.Interface;

/// <summary>Makes the canvas beside it follow the screen's height the more, the wider the screen is.</summary>
public sealed class CanvasScalerSwitcher : NodeComponent
{
    public const float DesignAspectRatio = 1.77777f;

    /// <summary>0 follows the width, 1 the height.</summary>
    public static float MatchWeightFor(Vector2 screen)
    {
        float relative = screen.X / screen.Y / DesignAspectRatio;
        return Maths.Clamp01(relative >= 1 ? relative : 1 - relative);
    }

    protected override void OnCreate() => Node.Get<Canvas>().MatchWeight = MatchWeightFor(Display.Size);
}
