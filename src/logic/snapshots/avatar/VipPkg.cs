/*
 * Copies a player's VIP values between snapshots; Lerp and DeepClone each run the inherited step
 * first and then share TakeValues.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a player's VIP status.</summary>
public sealed class VipPkg : Pkg
{
    public const int PkgID = 104;

    public override int PkgId => PkgID;

    public bool Expired { get; set; }

    public OfferPackageData? Data { get; set; }

    public DateTime VipEndDate { get; set; }

    public static void Lerp(VipPkg a, VipPkg b, VipPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.TakeValues(b);
    }

    public VipPkg DeepClone(VipPkg? convertPkg)
    {
        VipPkg clone = NewIfNull(convertPkg);
        // The argument name picks the inherited overload. A plain DeepClone(clone) would bind to
        // this very method and recurse without end.
        DeepClone(dst: clone);
        clone.TakeValues(this);
        return clone;
    }

    public override void WritePkg(PkgWriter writer) => ThrowIfWriterNull(writer);

    private void TakeValues(VipPkg source)
    {
        Expired = source.Expired;
        Data = source.Data;
        VipEndDate = source.VipEndDate;
    }
}
