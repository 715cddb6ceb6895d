/*
 * Carries the packed form of the gold, stones and building health slots, each a key with one
 * number that ValueSlot.ToPkg copies in.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="BattleGoldSlot"/>.</summary>
public sealed class BattleGoldSlotPkg : ValueSlotPkg<BattleGoldSlotPkg>
{
    public const int PkgID = 4;

    public override int PkgId => PkgID;

    public int Gold { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="BattleStonesSlot"/>.</summary>
public sealed class BattleStonesSlotPkg : ValueSlotPkg<BattleStonesSlotPkg>
{
    public const int PkgID = 5;

    public override int PkgId => PkgID;

    public int Stones { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="BuildingHealthSlot"/>.</summary>
public sealed class BuildingHealthSlotPkg : ValueSlotPkg<BuildingHealthSlotPkg>
{
    /// <summary>
    /// Must stay different from the ids 4 and 5 above, since all three packages hold the same kind
    /// of data.
    /// </summary>
    public const int PkgID = 6;

    public override int PkgId => PkgID;

    public int Health { get => StoredValue; set => StoredValue = value; }
}
