/*
 * Gives the base class a circle around the owner to test units against, taken from the current
 * position and radius at each request.
 */
namespace KJGame.Logic.Components;

/// <summary>A round trigger area centred on its owner.</summary>
public sealed class CircleCollider2DComponent : Collider2DComponent
{
    public const int ID = 40;
    public const int Kind = 0;

    private int _radius;

    public override int ComponentID => ID;

    public override string ComponentName => "circle_collider";

    public override int KindId => Kind;

    public int Radius { get => _radius; set => SetProperty(ref _radius, value, KJProperty.Radius); }

    public override bool IsTouching(Collider2DComponent collider) =>
        collider is CircleCollider2DComponent other
        && FixGeometry.TwoCirclesOverlapped(other.Transform.Pos, other.Radius, Transform.Pos, _radius);

    public override void ResetComponent()
    {
        base.ResetComponent();
        // Written straight to the field, so unlike the Radius setter a reset does not go through
        // SetProperty.
        _radius = 0;
    }

    /// <summary>
    /// The edge is outside: with radius 300, a unit exactly 300 away is not in the area, and radius
    /// 0 holds nobody.
    /// </summary>
    protected override TriggerArea Area() => TriggerArea.Circle(Transform.Pos, _radius);

    public CircleCollider2DCompPkg ToPkg(VillageObjectPkg villageObjectPkg, CircleCollider2DCompPkg? convertPkg)
    {
        CircleCollider2DCompPkg pkg = BeginPkg(villageObjectPkg, convertPkg);
        pkg.Sensing = DetectOn;
        pkg.Radius = _radius;
        return pkg;
    }
}
