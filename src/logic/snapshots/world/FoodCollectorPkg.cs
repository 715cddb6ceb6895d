/*
 * Carries the food production of one village from tick to tick, with the slot being produced, its
 * timer and the cost of speeding it up. Lerp steps the slot at all times but the progress values
 * only while the newer tick produces, so readers should check IsProducing before they use those.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a village's food production.</summary>
public sealed class FoodCollectorPkg : Pkg
{
    public const int PkgID = 46;

    public override int PkgId => PkgID;

    public ResourceProductionSlotPkg ResProductionSlot { get; set; } = new();

    /// <summary>
    /// Throws when read before it is set. Lerp does not touch it, so the rendered snapshot keeps
    /// its own village.
    /// </summary>
    public VillagePkg VillagePkg { get => field ?? throw NotFilled.Error(); set; }

    public TickTimerPkg Timer { get; set; } = new();

    public bool IsProducing { get; set; }

    public int SpeedUpCost { get; set; }

    /// <summary>The seconds already spent on the unit in production.</summary>
    public float NextUnitDuration { get; set; }

    public static void Lerp(FoodCollectorPkg a, FoodCollectorPkg b, FoodCollectorPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        SlotPkg.Lerp(a.ResProductionSlot, b.ResProductionSlot, r.ResProductionSlot, t);
        r.IsProducing = b.IsProducing;
        // When production has stopped, r keeps the seconds, cost and timer of its last producing
        // step.
        if (b.IsProducing)
        {
            r.NextUnitDuration = Blend.Between(a.NextUnitDuration, b.NextUnitDuration, t);
            r.SpeedUpCost = b.SpeedUpCost;
            TickTimerPkg.Lerp(a.Timer, b.Timer, r.Timer, t);
        }
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        ResProductionSlot.WritePkg(writer);
        writer.Write(Timer.OriDuration);
        writer.Write(Timer.Duration);
        writer.Write(IsProducing);
        writer.Write(SpeedUpCost);
        writer.Write(NextUnitDuration);
    }
}
