/*
 * Carries the packed form of the four ability slots. ValueSlot.ToPkg takes the package from its
 * base, then copies the slot's value into StoredValue, which AbilityId exposes here under its own
 * name.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="UnitAbilitySlot"/>.</summary>
public sealed class UnitAbilitySlotPkg : ValueSlotPkg<UnitAbilitySlotPkg>
{
    /// <summary>
    /// The four ids in these classes differ, which keeps the kinds apart although their contents
    /// have the same shape.
    /// </summary>
    public const int PkgID = 53;

    /// <summary>
    /// Gives the constant through an instance, so code holding only a base reference can still tell
    /// the kind.
    /// </summary>
    public override int PkgId => PkgID;

    public int AbilityId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="BeastAbilitySlot"/>.</summary>
public sealed class BeastAbilitySlotPkg : ValueSlotPkg<BeastAbilitySlotPkg>
{
    public const int PkgID = 54;

    public override int PkgId => PkgID;

    public int AbilityId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="HeroAbilitySlot"/>.</summary>
public sealed class HeroAbilitySlotPkg : ValueSlotPkg<HeroAbilitySlotPkg>
{
    public const int PkgID = 55;

    public override int PkgId => PkgID;

    public int AbilityId { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="SpellAbilitySlot"/>.</summary>
public sealed class SpellAbilitySlotPkg : ValueSlotPkg<SpellAbilitySlotPkg>
{
    public const int PkgID = 56;

    public override int PkgId => PkgID;

    public int AbilityId { get => StoredValue; set => StoredValue = value; }
}
