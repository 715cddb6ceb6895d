/*
 * Animates a glow and two layers of rays behind a victory's stars. Init must run before Play or
 * Stop, as both need the action manager it fetches. Play hides each light, lets it grow and fade
 * in through Shine, and hands over to an endless round: the glow breathes, the rays turn. Stop
 * walks the node's children and removes the actions that run on them.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>The glow and the turning rays behind the stars of a victory.</summary>
public sealed class VictoryLightView : NodeComponent
{
    private const float GlowAlpha = 0.85f;
    private const float RaysAlpha = 0.4f;
    private const float GlowSwell = 1.25f;
    private const float RaysSeconds = 0.75f;
    private const float HalfTurnSeconds = 15;

    public Image BackGlowImage { get; } = Light("Glow", "vfx_big_glow", 900);

    public Image[] BackGodRaysImages { get; } =
        [Light("Rays", "vfx_godrays", 1300), Light("InnerRays", "vfx_godrays", 900).Rotate(15)];

    private CCActionManager Actions { get => field.Bound(); set; }

    public static Node Build(VictoryLightView view) => Group("VictoryLight", [view.BackGlowImage, .. view.BackGodRaysImages]);

    public void Init(GameSceneView scene) => Actions = scene.Director.ActionManager;

    public void Play()
    {
        // One round lasts 2.5 + 7.5 = 10 seconds and ends at scale 1, where the growth also ended,
        // so it repeats without a jump.
        Shine(BackGlowImage, growSeconds: 1, fadeSeconds: 2.5f, GlowAlpha, () => CCSequence.GetInstance(
            CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(2.5f, GlowSwell)),
            CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(7.5f, 1))));
        foreach (var rays in BackGodRaysImages)
        {
            // The turn is relative, so each round goes on from the last angle: 12 degrees a
            // second, a full turn in 30.
            Shine(rays, RaysSeconds, RaysSeconds, RaysAlpha, () => CCRotateBy.GetInstance(HalfTurnSeconds, 180));
        }
    }

    public void Stop()
    {
        foreach (var light in Node.Children)
        {
            Actions.RemoveAllActionsFromTarget(light);
        }
    }

    private static Image Light(string name, string sprite, float size) =>
        Image(name, sprite).SpriteFrom(UiTemplates.Bundle, sprite).Size(size, size).Tint(Theme.Gold).PassThrough();

    private void Shine(Image light, float growSeconds, float fadeSeconds, float alpha, Func<CCActionInterval> round)
    {
        light.Scale(0).Alpha = 0;
        // Growth runs on the node and the fade on the image. Restart clears its target first, so
        // on one shared target the fade would cancel the growth.
        Actions.Restart(light.Node, CCScaleTo.GetInstance(growSeconds, 1), Actions.ThenForever(light.Node, round));
        Actions.Restart(light, CCFadeTo.GetInstance(fadeSeconds, alpha));
    }
}
