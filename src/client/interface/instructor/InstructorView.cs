/*
 * Animates an arrow that others place and turn. Position and rotation go to the outer node while
 * the animation works on the figure inside it, so the sway follows the arrow's direction and
 * neither disturbs the other. InstructorViewContructor must run first, as it supplies the action
 * manager and the resting scale.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Interface;

/// <summary>A swaying arrow. Unturned it points right, with its tip on the view's position.</summary>
public sealed class InstructorView : NodeComponent
{
    /// <summary>
    /// Both loops last 1.2 seconds, 0.7 + 0.5 for the sway and 0.7 + 0.225 + 0.275 for the pulse.
    /// Changing one sum alone makes them drift apart.
    /// </summary>
    private const float SwayFraction = 0.3f;
    private const float BackSeconds = 0.7f;
    private const float ForthSeconds = 0.5f;
    private const float PulseRestSeconds = 0.225f;
    private const float PulseSeconds = 0.275f;
    private const float PulseScale = 0.9f;

    // The picture's size: its tip is on the middle of its right edge, which is the figure's pivot.
    private readonly Image _figure = Image("Figure", "gui_horizontal_arrow").Size(96, 80).PassThrough();
    private Vector3 _startScale;

    private CCActionManager ActionM { get => field.Bound(); set; }

    public static Node Build(InstructorView view) => Group("Instructor", view._figure.Pivot(Edge.Right));

    public void InstructorViewContructor(UIMainView uiView)
    {
        ActionM = uiView.Scene.Director.ActionManager;
        _startScale = _figure.Node.LocalScale;
        SetVisible(false);
    }

    public void SetVisible(bool visible) => _figure.Enabled = visible;

    public void SetPosition(Vector3 position)
    {
        if (Node.Position != position)
        {
            Node.Position = position;
        }
    }

    public void SetLocalPosition(Vector3 position)
    {
        if (Node.LocalPosition != position)
        {
            Node.LocalPosition = position;
        }
    }

    public void SetRotation(float z) => Node.Rotation = z;

    /// <summary>
    /// The picture points right when unturned, so the direction's angle serves as the rotation
    /// without an offset; Z is ignored.
    /// </summary>
    public void LookRotation(Vector3 direction) => SetRotation(direction.XY().Angle());

    public void SetAsLastSibling() => Node.MoveToLast();

    public void SetActive(bool active)
    {
        // Idle comes first in both cases, so that activating twice does not add the endless loops
        // twice.
        Idle();
        if (active)
        {
            Animate();
        }
    }

    public void Animate()
    {
        var sway = new Vector2(SwayFraction * _figure.Node.SizeDelta.X, 0);
        Repeat(CCSequence.GetInstance(
            CCEaseBackIn.GetInstance(CCMoveBy.GetInstance(BackSeconds, -sway, localPosition: true)),
            CCEaseBackIn.GetInstance(CCMoveBy.GetInstance(ForthSeconds, sway, localPosition: true))));
        // The figure regains full width while it draws back, rests, then narrows to 0.9 during the
        // return. Its pivot is on the right edge, so narrowing does not shift the tip.
        Repeat(CCSequence.GetInstance(
            CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(BackSeconds, _startScale.X, _startScale.Y)),
            CCDelayTime.GetInstance(PulseRestSeconds),
            CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(PulseSeconds, PulseScale * _startScale.X, _startScale.Y))));
        SetVisible(true);
    }

    public void Idle()
    {
        SetVisible(false);
        Node figure = _figure.Node;
        ActionM.RemoveAllActionsFromTarget(figure);
        figure.Rotation = 0;
        figure.LocalScale = _startScale;
        // The sway is made of relative moves, so an interrupted one must be undone here or the
        // next would start off centre.
        figure.LocalPosition = Vector3.Zero;
    }

    private void Repeat(CCActionInterval action) =>
        ActionM.AddAction(CCRepeatForever.GetInstance(action), _figure.Node);
}
