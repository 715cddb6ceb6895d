/*
 * Snapshots the levels of buildings, units, beasts, spells and heroes, each as one integer in the
 * inherited StoredValue. The base class writes it after the key and copies it when a slot is
 * stepped, cloned or blanked for reuse.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="BuildingUpgradeSlot"/>.</summary>
public sealed class BuildingUpgradeSlotPkg : ValueSlotPkg<BuildingUpgradeSlotPkg>
{
    public const int PkgID = 7;

    public override int PkgId => PkgID;

    /// <summary>
    /// Setting this does not reset the PackStamp of the collection that holds the slot, so Lerp may
    /// skip its step and leave the set level standing.
    /// </summary>
    public int Level { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="UnitUpgradeSlot"/>.</summary>
public sealed class UnitUpgradeSlotPkg : ValueSlotPkg<UnitUpgradeSlotPkg>
{
    public const int PkgID = 25;

    public override int PkgId => PkgID;

    public int Level { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="BeastUpgradeSlot"/>.</summary>
public sealed class BeastUpgradeSlotPkg : ValueSlotPkg<BeastUpgradeSlotPkg>
{
    public const int PkgID = 25;

    public override int PkgId => PkgID;

    public int Level { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="SpellUpgradeSlot"/>.</summary>
public sealed class SpellUpgradeSlotPkg : ValueSlotPkg<SpellUpgradeSlotPkg>
{
    public const int PkgID = 21;

    public override int PkgId => PkgID;

    /// <summary>
    /// A rise from 3 to 4 makes no collection change in CatchUpWith, which compares presence only.
    /// </summary>
    public int Level { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="HeroUpgradeSlot"/>.</summary>
public sealed class HeroUpgradeSlotPkg : ValueSlotPkg<HeroUpgradeSlotPkg>
{
    public const int PkgID = 11;

    public override int PkgId => PkgID;

    public int Level { get => StoredValue; set => StoredValue = value; }
}
