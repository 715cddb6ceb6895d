/*
 * Snapshots the gold, stones and stars of Npc slots, with the main integer in the inherited
 * StoredValue, which the base class writes and copies. The star kind adds an area, so it overrides
 * both steps.
 */
namespace KJGame.Data;

/// <summary>The snapshot of <see cref="NpcGoldSlot"/>.</summary>
public sealed class NpcGoldSlotPkg : ValueSlotPkg<NpcGoldSlotPkg>
{
    public const int PkgID = 12;

    public override int PkgId => PkgID;

    public int Gold { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="NpcStonesSlot"/>.</summary>
public sealed class NpcStonesSlotPkg : ValueSlotPkg<NpcStonesSlotPkg>
{
    public const int PkgID = 14;

    public override int PkgId => PkgID;

    public int Stones { get => StoredValue; set => StoredValue = value; }
}

/// <summary>The snapshot of <see cref="NpcStarSlot"/>.</summary>
public sealed class NpcStarSlotPkg : ValueSlotPkg<NpcStarSlotPkg>
{
    public const int PkgID = 13;

    public override int PkgId => PkgID;

    public int Star { get => StoredValue; set => StoredValue = value; }

    public int AreaID { get; set; }

    /// <summary>
    /// Replaces the base's write, so the order is key, area, star: Id 5, AreaID 2, Star 3 writes 5,
    /// 2, 3.
    /// </summary>
    protected override void WriteValues(PkgWriter writer)
    {
        writer.Write(AreaID);
        writer.Write(Star);
    }

    protected override void CopyFieldsTo(SlotPkg target)
    {
        // Copies Id and Star; a recycled spare would keep its old area without the line after it.
        base.CopyFieldsTo(target);
        ((NpcStarSlotPkg)target).AreaID = AreaID;
    }
}
