/*
 * Keeps one ability's data and active flag: CompoundAbilityPkg fills it through DeepClone and
 * refreshes the flag through Lerp.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of one ability.</summary>
public sealed class AbilityPkg : Pkg
{
    public const int PkgID = 60;

    public override int PkgId => PkgID;

    public AbilityData? Data { get; set; }

    public CompoundAbilityPkg CompoundAbilityPkg { get => field ?? throw NotFilled.Error(); set; }

    public bool IsActive { get; set; }

    public static void Lerp(AbilityPkg a, AbilityPkg b, AbilityPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        // Data is not taken here, because CompoundAbilityPkg.Lerp clones the entries anew when its
        // rows change.
        r.IsActive = b.IsActive;
    }

    public AbilityPkg DeepClone(CompoundAbilityPkg compoundAbilityPkg, AbilityPkg? convertPkg)
    {
        AbilityPkg clone = NewIfNull(convertPkg);
        DeepClone(clone);
        clone.CompoundAbilityPkg = compoundAbilityPkg;
        clone.Data = Data;
        clone.IsActive = IsActive;
        return clone;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        // An ability without data writes 0 as its id, so the flag still follows an id.
        writer.Write(Data?.Id ?? 0);
        writer.Write(IsActive);
    }
}
