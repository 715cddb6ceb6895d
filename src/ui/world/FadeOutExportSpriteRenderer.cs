/*
 * Sets the renderer's alpha to one minus the action's progress, so that a time of 0.25 leaves an
 * alpha of 0.75.
 */
namespace KJGame.UI;

/// <summary>Fades a sprite-sheet renderer from opaque to transparent.</summary>
public sealed class FadeOutExportSpriteRenderer : CCActionInterval
{
    public override int Kind => ActionKind.FadeOutExportSprite;

    public static FadeOutExportSpriteRenderer GetInstance(float duration) =>
        Take<FadeOutExportSpriteRenderer>(ActionKind.FadeOutExportSprite, duration);

    /// <summary>
    /// The cast turns away any other kind of target here, not at the first update.
    /// </summary>
    public override void StartWithTarget(INodeHolder target) => base.StartWithTarget((ExportSpriteRenderer)target);

    public override void Update(float time)
    {
        var renderer = (ExportSpriteRenderer)Target;
        renderer.Color = renderer.Color.WithAlpha(1 - time);
    }

    public override CCActionInterval Reverse() => CCFadeIn.GetInstance(Duration);
}
