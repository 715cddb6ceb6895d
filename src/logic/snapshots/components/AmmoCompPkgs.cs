/*
 * Holds a defence's ammunition counts in one component snapshot and its ammo production flag in
 * another. Both override CloneValues alone, which CompPkg runs for copies and, through its default
 * LerpValues, for interpolation, so the values jump to the newer snapshot.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a defence's ammunition.</summary>
public sealed class AmmoCompPkg : CompPkg
{
    public const int PkgID = 101;

    public override int PkgId => PkgID;

    public int Amount { get; set; }

    public int Capacity { get; set; }

    protected override void CloneValues(CompPkg source)
    {
        var from = (AmmoCompPkg)source;
        Amount = from.Amount;
        Capacity = from.Capacity;
    }
}

/// <summary>The snapshot of a defence's reloading.</summary>
public sealed class AmmoCollectorCompPkg : CompPkg
{
    public const int PkgID = 102;

    public override int PkgId => PkgID;

    public bool IsProducingAmmo { get; set; }

    protected override void CloneValues(CompPkg source) =>
        IsProducingAmmo = ((AmmoCollectorCompPkg)source).IsProducingAmmo;
}
