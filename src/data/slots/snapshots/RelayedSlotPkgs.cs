/*
 * Snapshots alliance units, hero health, hero state and a generic value, with the main integer in
 * the inherited StoredValue. The base writes it after the key, except for alliance units, whose
 * override leaves it out.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="AllianceUnitSlot"/>.</summary>
public sealed class AllianceUnitSlotPkg : ValueSlotPkg<AllianceUnitSlotPkg>
{
    public const int PkgID = 2;

    public override int PkgId => PkgID;

    public int Amount { get => StoredValue; set => StoredValue = value; }

    public int Level { get; set; }

    // Only the key counts toward the checksum.
    protected override void WriteValues(PkgWriter writer)
    {
    }

    /// <summary>
    /// Carries Level through stepping, cloning and the blanking of spares, which all end up here.
    /// The checksum covers neither Amount nor Level, so it would not reveal a field forgotten in
    /// this copy.
    /// </summary>
    protected override void CopyFieldsTo(SlotPkg target)
    {
        base.CopyFieldsTo(target);
        ((AllianceUnitSlotPkg)target).Level = Level;
    }
}

/// <summary>The snapshot of <see cref="HeroHealthSlot"/>.</summary>
public sealed class HeroHealthSlotPkg : ValueSlotPkg<HeroHealthSlotPkg>
{
    public const int PkgID = 8;

    public override int PkgId => PkgID;

    /// <summary>
    /// Not smoothed: a drop from 100 to 40 shows as 40 at once.
    /// </summary>
    public int Health { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="HeroStateSlot"/>.</summary>
public sealed class HeroStateSlotPkg : ValueSlotPkg<HeroStateSlotPkg>
{
    public const int PkgID = 10;

    public override int PkgId => PkgID;

    public int State { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="UnknownSlot"/>.</summary>
public sealed class UnknownSlotPkg : ValueSlotPkg<UnknownSlotPkg>
{
    public const int PkgID = 26;

    public override int PkgId => PkgID;

    public int Value { get => StoredValue; set => StoredValue = value; }
}
