namespace KJGame.Data;

/// <summary>The snapshot of <see cref="UnitUnlockedSlot"/>.</summary>
public sealed class UnitUnlockedSlotPkg : SlotPkg<UnitUnlockedSlotPkg>
{
    public const int PkgID = 75;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of <see cref="BeastUnlockedSlot"/>.</summary>
public sealed class BeastUnlockedSlotPkg : SlotPkg<BeastUnlockedSlotPkg>
{
    public const int PkgID = 76;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of <see cref="SpellUnlockedSlot"/>.</summary>
public sealed class SpellUnlockedSlotPkg : SlotPkg<SpellUnlockedSlotPkg>
{
    public const int PkgID = 77;

    public override int PkgId => PkgID;
}

/// <summary>The snapshot of <see cref="HeroUnlockedSlot"/>.</summary>
public sealed class HeroUnlockedSlotPkg : SlotPkg<HeroUnlockedSlotPkg>
{
    public const int PkgID = 78;

    public override int PkgId => PkgID;
}
