/*
 * Switches a star on and off and gives its subclasses the building blocks for an arrival: a fade,
 * a flash and a sound. ShowStar calls AnimateArrival when a hidden star is shown, and the subclass
 * starts actions there on FullStar or Node. IsAnimating watches those two targets, which is how
 * the group knows when the next star may follow. The action manager and the sounds come from the
 * scene, so Init must run before they are used.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>One star of a <see cref="StarGroupView"/>. It lies in the middle of its empty socket.</summary>
public abstract class StarView : NodeComponent
{
    public Image FullStar { get; } = Image("FullStar", "gui_full_star").Stretch().PassThrough();

    public bool Active { get; private set; }

    /// <summary>
    /// A flare is a target of its own, so one that is still flashing does not count.
    /// </summary>
    public bool IsAnimating => Actions.IsBusy(FullStar) || Actions.IsBusy(Node);

    protected CCActionManager Actions => Scene.Director.ActionManager;

    private GameSceneView Scene { get => field.Bound(); set; }

    public void Init(GameSceneView gameScene) => Scene = gameScene;

    public void OnEnter() => ShowStar(false);

    public void ShowStar(bool show)
    {
        // Showing a star that is already active does not start its arrival again.
        if (show && !Active)
        {
            AnimateArrival();
        }

        Node.Active = Active = show;
    }

    /// <summary>Puts a star that is still on its way back into its socket.</summary>
    public void OnExit()
    {
        if (IsAnimating)
        {
            // The actions go first, so that none of them moves or fades the star after the reset
            // below.
            Actions.RemoveAllActionsFromTarget(FullStar);
            Actions.RemoveAllActionsFromTarget(Node);
            Node.Scale(1).AnchoredPosition = Vector2.Zero;
            FullStar.Color = Color.White;
        }
    }

    protected static Image Flare(string name, string sprite) => Image(name, sprite).Stretch().PassThrough().Disabled();

    protected virtual void AnimateArrival()
    {
    }

    protected CCFiniteTimeAction PlaySound() =>
        CCCallFunc.GetInstance(() => Scene.Sounds.PlayOneShoot("sfx/ogg/get_star.ogg"));

    protected void FadeIn(float delay, float seconds)
    {
        // Transparent at once, because the fade begins only after the delay and the full star
        // would show until then.
        FullStar.Color = Color.White.WithAlpha(0);
        Actions.Restart(FullStar, CCDelayTime.GetInstance(delay), CCFadeIn.GetInstance(seconds));
    }

    /// <summary>Fades a hidden picture in and out again, each over the given time.</summary>
    protected void Flash(Image flare, float delay, float seconds)
    {
        // Starts clear, so that enabling it causes no blink. With a delay of 0.2 and 0.3 seconds
        // each way, the flare is off again after 0.8 seconds.
        flare.Alpha = 0;
        Actions.Restart(
            flare,
            CCDelayTime.GetInstance(delay),
            CCCallFunc.GetInstance(() => flare.Enabled = true),
            CCFadeIn.GetInstance(seconds),
            CCFadeOut.GetInstance(seconds),
            CCCallFunc.GetInstance(() => flare.Enabled = false));
    }
}
