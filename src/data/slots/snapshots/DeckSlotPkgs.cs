/*
 * Snapshots deck and housing slots without adding state: the named properties are views of the
 * inherited StoredValue. WritePkg writes the key and then that value, while stepping and cloning
 * pass through CopyFieldsTo, which assigns both.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="UnitDeckSlot"/>.</summary>
public sealed class UnitDeckSlotPkg : ValueSlotPkg<UnitDeckSlotPkg>
{
    public const int PkgID = 23;

    public override int PkgId => PkgID;

    /// <summary>
    /// Reads 0 in a new or recycled snapshot, so presence must be judged by IsNullFlag and not by
    /// this id.
    /// </summary>
    public int UnitId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="BeastDeckSlot"/>.</summary>
public sealed class BeastDeckSlotPkg : ValueSlotPkg<BeastDeckSlotPkg>
{
    public const int PkgID = 52;

    public override int PkgId => PkgID;

    public int UnitId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="HeroDeckSlot"/>.</summary>
public sealed class HeroDeckSlotPkg : ValueSlotPkg<HeroDeckSlotPkg>
{
    public const int PkgID = 9;

    public override int PkgId => PkgID;

    public int HeroId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="SpellDeckSlot"/>.</summary>
public sealed class SpellDeckSlotPkg : ValueSlotPkg<SpellDeckSlotPkg>
{
    public const int PkgID = 19;

    public override int PkgId => PkgID;

    public int SpellId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="HousingSlot"/>.</summary>
public sealed class HousingSlotPkg : ValueSlotPkg<HousingSlotPkg>
{
    public const int PkgID = 3;

    public override int PkgId => PkgID;

    /// <summary>
    /// Jumps when stepped: from 20 to 30, the rendered snapshot holds 30 at whatever ratio.
    /// </summary>
    public int HousingSpace { get => StoredValue; set => StoredValue = value; }
}
