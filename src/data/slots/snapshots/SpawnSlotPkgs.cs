namespace KJGame.Data;

/// <summary>The snapshot of <see cref="UnitSpawnSlot"/>.</summary>
public sealed class UnitSpawnSlotPkg : ValueSlotPkg<UnitSpawnSlotPkg>
{
    public const int PkgID = 24;

    public override int PkgId => PkgID;

    public int Amount { get => StoredValue; set => StoredValue = value; }

    // Only the key counts toward the checksum.
    protected override void WriteValues(PkgWriter writer)
    {
    }
}

/// <summary>The snapshot of <see cref="BeastSpawnSlot"/>.</summary>
public sealed class BeastSpawnSlotPkg : ValueSlotPkg<BeastSpawnSlotPkg>
{
    public const int PkgID = 103;

    public override int PkgId => PkgID;

    public int Amount { get => StoredValue; set => StoredValue = value; }

    // Only the key counts toward the checksum.
    protected override void WriteValues(PkgWriter writer)
    {
    }
}

/// <summary>The snapshot of <see cref="SpellSpawnSlot"/>.</summary>
public sealed class SpellSpawnSlotPkg : SlotPkg<SpellSpawnSlotPkg>
{
    public const int PkgID = 73;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of <see cref="HeroSpawnSlot"/>.</summary>
public sealed class HeroSpawnSlotPkg : SlotPkg<HeroSpawnSlotPkg>
{
    public const int PkgID = 97;

    public override int PkgId => PkgID;
}
