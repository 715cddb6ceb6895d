/*
 * Wraps the circle collider of a taunting building and passes copying and interpolation on to it.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a building that draws nearby units to itself.</summary>
public sealed class TauntCompPkg : CompPkg
{
    public const int PkgID = 69;

    public override int PkgId => PkgID;

    public CircleCollider2DCompPkg CircleCollider { get; set; } = new();

    protected override bool ChecksWriter => false;

    /// <summary>
    /// Needs the owner to be set, as its getter throws otherwise; CompPkg.CopyTo assigns it just
    /// before calling this.
    /// </summary>
    protected override void CloneValues(CompPkg source) =>
        ((TauntCompPkg)source).CircleCollider.CopyTo(VillageObjectPkg, CircleCollider);

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((TauntCompPkg)older, (TauntCompPkg)newer);
        Lerp(a.CircleCollider, b.CircleCollider, CircleCollider, t);
    }
}
