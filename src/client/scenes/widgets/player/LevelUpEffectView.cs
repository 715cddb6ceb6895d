/*
 * Plays a short burst of rays, glow, star, caption and level number through the scene's action
 * manager. Init supplies the scene that Hide and Play need; SetLevel writes the number before Play
 * starts the show. Fades run on the drawable and motions on its node, so each part has two action
 * targets, and Hide clears both. Each part switches itself off when its fade ends.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The burst in the middle of the screen that announces a new experience level.</summary>
public sealed class LevelUpEffectView : NodeComponent
{
    /// <summary>
    /// GrowSeconds and SettleSeconds add up to FadeSeconds (0.1875 + 0.0625 = 0.25), so the star's
    /// motion and its fade both last 0.25 + 1.25 + 0.25 = 1.75 seconds. Change them together, or
    /// the star vanishes in mid-motion or stands still at the end.
    /// </summary>
    private const float FadeSeconds = 0.25f;
    private const float StaySeconds = 1.25f;
    private const float FlashSeconds = 0.125f;
    private const float GrowSeconds = 0.1875f;
    private const float SettleSeconds = 0.0625f;
    private const float SmallScale = 0.25f;
    private const float OvershootScale = 1.15f;
    private const float FlashScale = 10;
    private const float RaysScale = 6.75f;
    private const float RaysTurn = 90;

    private readonly Image _rays = Image("Rays", "vfx_godrays").SpriteFrom(UiTemplates.Bundle, "vfx_godrays").Size(128, 128).Tint(Theme.Gold).PassThrough();
    private readonly Image _glow = Image("Glow", "gui_glow").PassThrough();
    private readonly Image _icon = Image("Star", "gui_exp_icon").Size(280, 280).PassThrough();
    private readonly Label _caption = Label("Caption", Theme.Banner).Size(900, 120).Offset(0, 220);
    private readonly Label _level = Label("NewLevel", Theme.Banner).Size(180, 140).OneLine();

    private GameSceneView Scene { get => field.Bound(); set; }

    private CCActionManager Actions => Scene.Director.ActionManager;

    /// <summary>
    /// Also gives Build the order of the children. A part left out here would be neither built nor
    /// hidden.
    /// </summary>
    private Drawable[] Parts => [_rays, _glow, _icon, _caption, _level];

    public static Node Build(LevelUpEffectView view) =>
        Group("LevelUpEffect", [.. view.Parts.Select(part => part.Disabled())])
            .With(new Canvas { SortingOrder = VeyraInternalConstants.UI.SceneSortingOrder.EffectsUI });

    public void Init(GameSceneView scene)
    {
        Scene = scene;
        _caption.Text = scene.Locales.GetTextTID("TID_LEVEL_UP");
    }

    public void SetLevel(int level) => _level.Text = KJGameVeyraUtils.NumberString(level);

    public void Hide()
    {
        foreach (var part in Parts)
        {
            Actions.RemoveAllActionsFromTarget(part);
            Actions.RemoveAllActionsFromTarget(part.Node);
            part.Enabled = false;
        }
    }

    public void Play()
    {
        // Cancels a burst that is still running; otherwise its closing callback would switch a
        // part off in the middle of the new one.
        Hide();
        // The effect is embedded in a widget, so it is moved to the middle of the display, whose
        // size is read anew for each burst.
        Node.Position = (Display.Size / 2).WithZ(0);
        foreach (var part in (Drawable[])[_rays, _icon, _caption, _level])
        {
            // Made transparent before Show enables it, so that it does not appear at full strength
            // before the fade-in. The glow stays out of this loop because it starts opaque and
            // only fades out.
            part.Alpha = 0;
            Show(part, CCSequence.GetInstance(
                CCFadeIn.GetInstance(FadeSeconds),
                CCDelayTime.GetInstance(StaySeconds),
                CCFadeOut.GetInstance(FadeSeconds)));
        }

        _glow.Alpha = 1;
        Show(_glow, CCFadeTo.GetInstance(FlashSeconds, 0));
        Move(_glow, 0, CCScaleTo.GetInstance(FlashSeconds, FlashScale));
        // Turns 90 degrees every 1.25 seconds and does not end by itself; it runs until Hide
        // removes it from the node.
        Move(_rays, RaysScale, CCRepeatForever.GetInstance(CCRotateBy.GetInstance(StaySeconds, RaysTurn)));
        Move(_icon, SmallScale, CCSequence.GetInstance(
            CCScaleTo.GetInstance(GrowSeconds, OvershootScale),
            CCScaleTo.GetInstance(SettleSeconds, 1),
            CCDelayTime.GetInstance(StaySeconds),
            CCScaleTo.GetInstance(SettleSeconds, OvershootScale),
            CCScaleTo.GetInstance(GrowSeconds, SmallScale)));
        Scene.Sounds.PlayOneShoot("sfx/ogg/level_up.ogg");
    }

    /// <summary>Draws a part for as long as its fade lasts.</summary>
    private void Show(Drawable part, CCFiniteTimeAction fade)
    {
        part.Enabled = true;
        Actions.AddAction(CCSequence.GetInstance(fade, CCCallFunc.GetInstance(() => part.Enabled = false)), part);
    }

    /// <summary>
    /// Scale sets the starting size at once and hands on the node as the action's target, where
    /// Hide looks for it.
    /// </summary>
    private void Move(Drawable part, float startScale, CCAction motion) =>
        Actions.AddAction(motion, part.Node.Scale(startScale));
}
