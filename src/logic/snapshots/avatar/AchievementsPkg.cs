/*
 * Carries two counts of unclaimed rewards between snapshots: Lerp gives the rendered one the newer
 * counts whole, without blending, and WritePkg checks its writer but passes neither count to it.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of how many rewards wait to be claimed.</summary>
public sealed class AchievementsPkg : Pkg
{
    public const int PkgID = 50;

    public override int PkgId => PkgID;

    public int StorylinesUnclaimed { get; set; }

    public int AchievementsUnclaimed { get; set; }

    public static void Lerp(AchievementsPkg a, AchievementsPkg b, AchievementsPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.StorylinesUnclaimed = b.StorylinesUnclaimed;
        r.AchievementsUnclaimed = b.AchievementsUnclaimed;
    }

    public override void WritePkg(PkgWriter writer) => ThrowIfWriterNull(writer);
}
