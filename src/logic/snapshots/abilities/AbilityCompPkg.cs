/*
 * Ties an object's abilities into the component snapshots: cloning, blending, writing and giving
 * up spares are each passed on to the one CompoundAbilityPkg that it holds.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the component that holds an object's abilities.</summary>
public sealed class AbilityCompPkg : CompPkg
{
    public const int PkgID = 59;

    public override int PkgId => PkgID;

    public CompoundAbilityPkg CompoundAbilityPkg { get; set; } = new();

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        CompoundAbilityPkg.WritePkg(writer);
    }

    internal void GiveSparesTo(SnapshotSpares spares) => CompoundAbilityPkg.GiveSparesTo(spares);

    /// <summary>
    /// Passing this sets the compound's back-reference, whose getter throws until then; LerpValues
    /// does not set it.
    /// </summary>
    protected override void CloneValues(CompPkg source) =>
        ((AbilityCompPkg)source).CompoundAbilityPkg.DeepClone(this, CompoundAbilityPkg);

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((AbilityCompPkg)older, (AbilityCompPkg)newer);
        CompoundAbilityPkg.Lerp(a.CompoundAbilityPkg, b.CompoundAbilityPkg, CompoundAbilityPkg, t);
    }
}
