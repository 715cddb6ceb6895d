/*
 * Keeps a trigger collider's sensing flag and, for a circle, its radius; both are cloned, and
 * interpolation jumps to the newer ones through the default LerpValues.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a trigger collider.</summary>
public abstract class Collider2DCompPkg : CompPkg
{
    public bool Sensing { get; set; }

    protected override bool ChecksWriter => false;

    protected override void CloneValues(CompPkg source) => Sensing = ((Collider2DCompPkg)source).Sensing;
}

/// <summary>The snapshot of a round trigger collider.</summary>
public sealed class CircleCollider2DCompPkg : Collider2DCompPkg
{
    public const int PkgID = 88;

    public override int PkgId => PkgID;

    public int Radius { get; set; }

    protected override void CloneValues(CompPkg source)
    {
        // Copies Sensing; without it a reused snapshot would keep its earlier flag.
        base.CloneValues(source);
        Radius = ((CircleCollider2DCompPkg)source).Radius;
    }
}
