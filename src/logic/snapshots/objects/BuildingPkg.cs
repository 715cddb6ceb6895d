/*
 * Captures a building's own values together with the parts it may have, such as resources, range,
 * turret or ammunition. Plain values go through TakeValues, CloneValues and LerpValues, while
 * parts go through FollowComponents, which lets a ComponentStep clone or interpolate each one into
 * this snapshot. The stats and buff parts are made when first read; the other parts stay null
 * until a step or a caller supplies them. Code that must not create the buff part therefore reads
 * its backing field.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a building. A component that the building lacks is null or absent.</summary>
public sealed class BuildingPkg() : BuildablePkg<BuildingData>(Kind)
{
    public const int PkgID = 30;
    public const int Kind = VillageObjectKind.Building;

    public override int PkgId => PkgID;

    /// <summary>
    /// Uses CurrentData, so the size is known even during the first construction: with Data null
    /// and a NextUpgrade row 3 wide and 2 high, it is 3 by 2.
    /// </summary>
    public override Vec2Int TileSize => new(CurrentData.Width, CurrentData.Height);

    public bool IsLocked { get; set; }

    public int AttackMode { get; set; }

    public bool IsRegenerating { get; set; }

    /// <summary>
    /// Blended only while IsRegenerating is set; a clone copies it regardless.
    /// </summary>
    public TickTimerPkg RegeneratingTimer { get; set; } = new();

    public bool IsWall { get; set; }

    public WallState WallState { get; set; }

    // Made on first use: most places of a building row are never filled.
    public StatsCompPkg StatsComp { get => field ??= new(); set => Refill(ref field, value); }

    /// <summary>
    /// Read directly by CarriesNoEvents and GiveSparesTo, because the BuffComp getter would make a
    /// part merely to inspect it.
    /// </summary>
    private BuffCompPkg? _buffComp;

    public BuffCompPkg BuffComp { get => _buffComp ??= new(); set => Refill(ref _buffComp, value); }

    /// <summary>
    /// Null means that the building lacks the part, and reading it makes nothing, unlike StatsComp
    /// and BuffComp. The same holds for the parts declared below.
    /// </summary>
    public ResourceAmountCompPkg? ResourceAmountComp { get; set => Refill(ref field, value); }

    public ResourceCapacityCompPkg? ResourceCapacityComp { get; set => Refill(ref field, value); }

    public ResourceLootCompPkg? ResourceLootComp { get; set => Refill(ref field, value); }

    public ResourceProductionCompPkg? ResourceProductionComp { get; set => Refill(ref field, value); }

    public UnitUpgradeCompPkg? UnitUpgradeComp { get; set => Refill(ref field, value); }

    public RangeCompPkg? RangeCompPkg { get; set => Refill(ref field, value); }

    public BuildingTargetCompPkg? BuildingTargetCompPkg { get; set => Refill(ref field, value); }

    public TauntCompPkg? TauntCompPkg { get; set => Refill(ref field, value); }

    public TurretCompPkg? TurretCompPkg { get; set => Refill(ref field, value); }

    public EarthShakerCompPkg? EarthShakerCompPkg { get; set => Refill(ref field, value); }

    public MeleeTowerCompPkg? MeleeTowerCompPkg { get; set => Refill(ref field, value); }

    public ChainLightningCompPkg? ChainLightningCompPkg { get; set => Refill(ref field, value); }

    public TargetedCompPkg? TargetedCompPkg { get; set => Refill(ref field, value); }

    public AmmoCompPkg? AmmoCompPkg { get; set => Refill(ref field, value); }

    public AmmoCollectorCompPkg? AmmoCollectorCompPkg { get; set => Refill(ref field, value); }

    // The views of a building hand out the events of the building and of each part, the taunt's circle among them,
    // those of its buffs where its buff part has no stamp, and those of its resource slots; nothing else. Most
    // buildings that a step changes carry none.
    internal override bool CarriesNoEvents =>
        !HasEvents && !TransformComp.HasEvents && !StatsComp.HasEvents && (_buffComp is null || _buffComp.IsQuiet)
        && (ResourceAmountComp is null || ResourceAmountComp.IsQuiet)
        && (ResourceCapacityComp is null || ResourceCapacityComp.IsQuiet)
        && (ResourceLootComp is null || ResourceLootComp.IsQuiet) && IsQuiet(ResourceProductionComp)
        && IsQuiet(UnitUpgradeComp) && IsQuiet(RangeCompPkg) && IsQuiet(BuildingTargetCompPkg)
        && IsQuiet(TauntCompPkg) && IsQuiet(TauntCompPkg?.CircleCollider) && IsQuiet(TurretCompPkg)
        && IsQuiet(EarthShakerCompPkg) && IsQuiet(MeleeTowerCompPkg) && IsQuiet(ChainLightningCompPkg)
        && IsQuiet(TargetedCompPkg) && IsQuiet(AmmoCompPkg) && IsQuiet(AmmoCollectorCompPkg);

    /// <summary>
    /// The wall state and the regeneration values are copied between snapshots but not written
    /// here.
    /// </summary>
    public override void WritePkg(PkgWriter writer)
    {
        base.WritePkg(writer);
        writer.Write(IsLocked);
        writer.Write(AttackMode);
        // Reading these two getters makes a missing part, so neither argument is null; the parts
        // handed to the next call may be.
        WritePresent(writer, StatsComp, BuffComp);
        WritePresent(
            writer, ResourceAmountComp, ResourceCapacityComp, ResourceLootComp, ResourceProductionComp,
            UnitUpgradeComp, RangeCompPkg, BuildingTargetCompPkg, TauntCompPkg, EarthShakerCompPkg, MeleeTowerCompPkg,
            ChainLightningCompPkg, TargetedCompPkg, AmmoCompPkg, AmmoCollectorCompPkg);
    }

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) =>
        CastOrNew<BuildingPkg>(convertPkg);

    /// <summary>
    /// The pattern matches only an existing part whose HasEvents is true, so null and a part
    /// without events both give true, and a part with events gives false.
    /// </summary>
    private static bool IsQuiet(CompPkg? part) => part is not { HasEvents: true };

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        var from = (BuildingPkg)source;
        IsLocked = from.IsLocked;
        AttackMode = from.AttackMode;
        WallState = from.WallState;
        IsRegenerating = from.IsRegenerating;
    }

    /// <summary>
    /// IsWall is copied here and not in TakeValues, so a snapshot that is only interpolated keeps
    /// the value it had.
    /// </summary>
    protected override void CloneValues(VillageObjectPkg source)
    {
        base.CloneValues(source);
        var from = (BuildingPkg)source;
        // Fills the timer in place, since LerpValues writes into this object and a shared one
        // would change the source as well.
        RegeneratingTimer.CopyFrom(from.RegeneratingTimer);
        IsWall = from.IsWall;
    }

    protected override void LerpValues(VillageObjectPkg older, VillageObjectPkg newer, float t)
    {
        base.LerpValues(older, newer, t);
        // Checks the flag of this snapshot, which must be set before the blend. The construction
        // timer in the base has its own flag, so either timer can be blended without the other.
        if (IsRegenerating)
        {
            TickTimerPkg.Lerp(
                ((BuildingPkg)older).RegeneratingTimer, ((BuildingPkg)newer).RegeneratingTimer, RegeneratingTimer, t);
        }
    }

    /// <summary>
    /// Does nothing when no buff part was ever made or stored.
    /// </summary>
    internal override void GiveSparesTo(SnapshotSpares spares) => _buffComp?.GiveSparesTo(spares);

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((BuildingPkg)older, (BuildingPkg)newer);
        // The results of these two calls can be dropped because the getters supply a target that
        // is not null, which Apply fills in place. Reading the getters of a and b also makes a
        // part there if it was missing.
        step.Apply(a.StatsComp, b.StatsComp, StatsComp);
        step.Apply(a.BuffComp, b.BuffComp, BuffComp);
        // The result must be stored, as Apply makes a part when the target is null. For example,
        // when a building gains a part, a has null, b has the part and this snapshot has null:
        // Apply clones the part of b, and an interpolating step then blends from b to b, because
        // there is no older state. Without the assignment the new part would be lost. A part added
        // to this class needs a line like these, or rendered snapshots will not follow it.
        ResourceAmountComp = step.Apply(a.ResourceAmountComp, b.ResourceAmountComp, ResourceAmountComp);
        ResourceCapacityComp = step.Apply(a.ResourceCapacityComp, b.ResourceCapacityComp, ResourceCapacityComp);
        ResourceLootComp = step.Apply(a.ResourceLootComp, b.ResourceLootComp, ResourceLootComp);
        ResourceProductionComp = step.Apply(a.ResourceProductionComp, b.ResourceProductionComp, ResourceProductionComp);
        UnitUpgradeComp = step.Apply(a.UnitUpgradeComp, b.UnitUpgradeComp, UnitUpgradeComp);
        RangeCompPkg = step.Apply(a.RangeCompPkg, b.RangeCompPkg, RangeCompPkg);
        BuildingTargetCompPkg = step.Apply(a.BuildingTargetCompPkg, b.BuildingTargetCompPkg, BuildingTargetCompPkg);
        TauntCompPkg = step.Apply(a.TauntCompPkg, b.TauntCompPkg, TauntCompPkg);
        TurretCompPkg = step.Apply(a.TurretCompPkg, b.TurretCompPkg, TurretCompPkg);
        EarthShakerCompPkg = step.Apply(a.EarthShakerCompPkg, b.EarthShakerCompPkg, EarthShakerCompPkg);
        MeleeTowerCompPkg = step.Apply(a.MeleeTowerCompPkg, b.MeleeTowerCompPkg, MeleeTowerCompPkg);
        ChainLightningCompPkg = step.Apply(a.ChainLightningCompPkg, b.ChainLightningCompPkg, ChainLightningCompPkg);
        TargetedCompPkg = step.Apply(a.TargetedCompPkg, b.TargetedCompPkg, TargetedCompPkg);
        AmmoCompPkg = step.Apply(a.AmmoCompPkg, b.AmmoCompPkg, AmmoCompPkg);
        AmmoCollectorCompPkg = step.Apply(a.AmmoCollectorCompPkg, b.AmmoCollectorCompPkg, AmmoCollectorCompPkg);
    }

    /// <summary>
    /// Stores a part unless it is the one there already. Packing and stepping fill the parts in place and store each
    /// back, and every store of a reference costs a write barrier.
    /// </summary>
    private static void Refill<TPart>(ref TPart? place, TPart? part)
        where TPart : CompPkg
    {
        // Compares identity and not contents: another object with equal values is still stored,
        // and null replaces a part that was there.
        if (!ReferenceEquals(place, part))
        {
            place = part;
        }
    }
}
