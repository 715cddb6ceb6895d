/*
 * Drives one picture through an entrance and then an idle motion, both supplied by subclasses.
 * Init picks the sprite and hides the picture, ShowAnim plays the entrance for good or bad news,
 * and ResetView stops everything. Init comes first, since the other steps need its action manager
 * and the entrance depends on its isPositive.
 */
namespace KJGame.Client.Battle;

/// <summary>
/// A trumpet of a fanfare, or a spear when the news is bad. It points right; a negative horizontal scale mirrors it
/// together with all its moves and turns.
/// </summary>
public abstract class TrumpetView : NodeComponent
{
    public Image Image { get; } = Elements.Image("Image", "gui_trumpet_01").Pivot(Edge.Left).PassThrough();

    /// <summary>
    /// Init chooses the sprite by this, so set it beforehand.
    /// </summary>
    public bool IsTop { get; set; }

    public bool IsShowing { get; private set; }

    protected bool IsPositive { get; private set; }

    protected CCActionManager Actions { get => field.Bound(); private set; }

    public virtual void Init(GameSceneView gameScene, bool isPositive)
    {
        Actions = gameScene.Director.ActionManager;
        IsPositive = isPositive;
        IsShowing = false;
        Image.Sprite = Bundles.Sprite((isPositive, IsTop) switch
        {
            (true, true) => "gui_trumpet_02",
            (true, false) => "gui_trumpet_01",
            (false, true) => "gui_spear_02",
            (false, false) => "gui_spear_01",
        });
        // Scaled to nothing, the picture stays unseen until an entrance enlarges it.
        Image.Scale(0).Node.AnchoredPosition = Vector2.Zero;
    }

    public void ShowAnim()
    {
        // The idle motion hangs on the end of the entrance, so removing the actions early also
        // keeps it from starting.
        Actions.Restart(Image.Node, IsPositive ? GetVictoryAnim() : GetDefeatAnim(), CCCallFunc.GetInstance(AnimateIdle));
        IsShowing = true;
    }

    /// <summary>
    /// Leaves the picture at full size and IsShowing unchanged; ResetView is the one that clears
    /// the flag.
    /// </summary>
    public void ResetAnim()
    {
        Actions.RemoveAllActionsFromTarget(Image.Node);
        Image.Rotate(0).Scale(1).Node.AnchoredPosition = Vector2.Zero;
    }

    public virtual void ResetView()
    {
        ResetAnim();
        IsShowing = false;
    }

    protected abstract CCFiniteTimeAction GetVictoryAnim();

    protected abstract CCFiniteTimeAction GetDefeatAnim();

    protected abstract void AnimateIdle();
}
