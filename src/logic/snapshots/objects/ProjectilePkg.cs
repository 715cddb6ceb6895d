/*
 * Captures the heading and angle of a projectile, which are blended between two snapshots so that
 * its flight looks smooth.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a projectile in flight.</summary>
public sealed class ProjectilePkg() : VillageObjectPkg<ProjectileData>(Kind)
{
    public const int PkgID = 36;
    public const int Kind = VillageObjectKind.Projectile;

    public override int PkgId => PkgID;

    public float HeadingX { get; set; }

    public float HeadingY { get; set; }

    /// <summary>The angle about the vertical axis.</summary>
    public float AngleZDeg { get; set; }

    // A projectile has no part but its transform.
    internal override bool CarriesNoEvents => !HasEvents && !TransformComp.HasEvents;

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) =>
        CastOrNew<ProjectilePkg>(convertPkg);

    /// <summary>
    /// Uses the source as both ends, so each blend returns the source's own value: a heading of 0.5
    /// blended with 0.5 stays 0.5. A value added to LerpValues is thereby cloned too.
    /// </summary>
    protected override void CloneValues(VillageObjectPkg source) => LerpValues(source, source, 0);

    protected override void LerpValues(VillageObjectPkg older, VillageObjectPkg newer, float t)
    {
        var (a, b) = ((ProjectilePkg)older, (ProjectilePkg)newer);
        HeadingX = Blend.Between(a.HeadingX, b.HeadingX, t);
        HeadingY = Blend.Between(a.HeadingY, b.HeadingY, t);
        AngleZDeg = Blend.Between(a.AngleZDeg, b.AngleZDeg, t);
    }
}
