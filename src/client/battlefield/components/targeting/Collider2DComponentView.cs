namespace KJGame.Client.Battlefield;

/// <summary>Outlines the area that triggers a selected object, while its collider is enabled.</summary>
public abstract class Collider2DComponentView() : RingComponentView(Ring("Area", Disc))
{
    private static readonly Mesh Disc = Mesh.Disc();

    public Collider2DCompPkg Collider => (Collider2DCompPkg)Component;

    protected override bool IsSensing => Collider.Sensing;

    protected override bool CanShow => Collider.Enabled;

    public override void SetEnabled(bool enabled) => SetRenderers(enabled);
}

/// <summary>The trigger circle of a trap or a taunting building.</summary>
public sealed class CircleCollider2DComponentView : Collider2DComponentView
{
    public const int ID = 40;

    public override int ComponentID => ID;

    public static CircleCollider2DComponentView GetInstance(
        CircleCollider2DCompPkg circle, VillageObjectView parentView) =>
        Bind<CircleCollider2DComponentView>(ID, circle, parentView);

    protected override void SetSize() => SetRadius(Rings[0], ((CircleCollider2DCompPkg)Collider).Radius);
}
