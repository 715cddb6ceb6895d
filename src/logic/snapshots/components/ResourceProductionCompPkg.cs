/*
 * Carries a collector's production slot together with its signal and production flags. CompPkg
 * calls CloneValues to copy and LerpValues to interpolate; both treat the slot in their own way
 * and then share TakeValues for the rest.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a collector's production.</summary>
public sealed class ResourceProductionCompPkg : CompPkg
{
    public const int PkgID = 46;

    public override int PkgId => PkgID;

    public ResourceProductionSlotPkg ResProductionSlot { get; set; } = new();

    /// <summary>The time until which the collect signal is held back.</summary>
    public int CollectCoolDownUnixTimeStamp { get; set; }

    public bool SignalEnabled { get; set; }

    public bool SignalFullState { get; set; }

    public bool IsProducing { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        // The slot and the three flags stay out of what is written.
        writer.Write(CollectCoolDownUnixTimeStamp);
    }

    protected override void CloneValues(CompPkg source)
    {
        var from = (ResourceProductionCompPkg)source;
        // Any result is ignored, so this relies on the existing slot object being filled in place.
        from.ResProductionSlot.DeepClone(ResProductionSlot);
        TakeValues(from);
    }

    protected override void LerpValues(CompPkg older, CompPkg newer, float t)
    {
        var (a, b) = ((ResourceProductionCompPkg)older, (ResourceProductionCompPkg)newer);
        SlotPkg.Lerp(a.ResProductionSlot, b.ResProductionSlot, ResProductionSlot, t);
        TakeValues(b);
    }

    /// <summary>
    /// Leaves out the slot, because cloning copies it while interpolation passes it t.
    /// </summary>
    private void TakeValues(ResourceProductionCompPkg source)
    {
        CollectCoolDownUnixTimeStamp = source.CollectCoolDownUnixTimeStamp;
        SignalEnabled = source.SignalEnabled;
        SignalFullState = source.SignalFullState;
        IsProducing = source.IsProducing;
    }
}
