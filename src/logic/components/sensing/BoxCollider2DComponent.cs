/*
 * Gives the base class a rectangle to test units against, rebuilt from the owner's current
 * position at each request, so that it follows a moving owner.
 */
namespace KJGame.Logic.Components;

/// <summary>A rectangular trigger area centred on its owner.</summary>
public sealed class BoxCollider2DComponent : Collider2DComponent
{
    public const int ID = 41;
    public const int Kind = 1;

    public override int ComponentID => ID;

    public override string ComponentName => "box_collider";

    public override int KindId => Kind;

    /// <summary>The full width and height.</summary>
    public FixVec2 Size { get; set; }

    /// <summary>
    /// The lower corner, half the size back from the centre: a 200 by 100 box at (500, 500) starts
    /// at (400, 450).
    /// </summary>
    private FixVec2 Min => Transform.Pos - (Size / 2);

    public override bool IsTouching(Collider2DComponent collider) => collider switch
    {
        BoxCollider2DComponent other => FixGeometry.TwoRectanglesOverlapped(
            other.Min.X, other.Min.Y, other.Size.X, other.Size.Y, Min.X, Min.Y, Size.X, Size.Y),
        CircleCollider2DComponent => throw new NotImplementedException(),
        _ => false,
    };

    public override void ResetComponent()
    {
        base.ResetComponent();
        Size = default;
    }

    protected override TriggerArea Area() => TriggerArea.Box(new FixRect(Min.X, Min.Y, Size.X, Size.Y));
}
