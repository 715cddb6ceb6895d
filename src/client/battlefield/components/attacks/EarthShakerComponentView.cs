/*
 * Moves the weight of an earth shaker to the height that its component reports, and plays the hit
 * effect. UpdateView and SetPosition both lead to UpdatePosition, which writes to the node only
 * when the height differs from the one last applied.
 */
namespace KJGame.Client.Battlefield;

/// <summary>Lifts and drops an earth shaker's weight, and plays the effect of its blow.</summary>
public sealed class EarthShakerComponentView : BuildingAttackComponentView
{
    public const int ID = 36;

    private const int WeightShape = 1;

    /// <summary>
    /// Starts at 0 to agree with the zero local position that ResetComponent restores; the two must
    /// be reset together.
    /// </summary>
    private float _lastZ;

    public override int ComponentID => ID;

    private Node Weight => VillageObjectView.ExportSpriteRenderer.GetShape(WeightShape).Node;

    public static EarthShakerComponentView GetInstance(EarthShakerCompPkg shaker, VillageObjectView parentView) =>
        Bind<EarthShakerComponentView>(ID, shaker, parentView);

    /// <summary>The weight only follows its snapshot's height, which changes nothing while the snapshot rests.</summary>
    public override bool HasFrameWork => false;

    public override void UpdateView(float dt) => UpdatePosition();

    public override void SetPosition() => UpdatePosition();

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e.id == KJEventId.Hit)
        {
            // A Hit event without HitEventArgs still plays the effect, only with no target.
            var target = e.Args is HitEventArgs hit ? FindView(hit.TargetId) : null;
            VillageObjectView.Effects.Play(HitEffect, VillageObjectView, target);
        }
    }

    public override void ResetComponent()
    {
        _lastZ = 0;
        Weight.LocalPosition = Vector3.Zero;
        base.ResetComponent();
    }

    private void UpdatePosition()
    {
        var z = ((EarthShakerCompPkg)Component).Z;
        // For heights 0, 1.5, 1.5, 0 after a reset, the node is written twice: at the first 1.5
        // and at the final 0.
        if (z != _lastZ)
        {
            var transform = VillageObjectView.VillageObject.TransformComp;
            _lastZ = z;
            Weight.Position = Transformation.TwoDToIso(transform.PosX, transform.PosY, z);
        }
    }
}
