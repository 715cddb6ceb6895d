namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of something that walks and fights. A component that the unit lacks is absent.</summary>
public abstract class UnitPkg<TCsvData>(int kindId) : VillageObjectPkg<TCsvData>(kindId)
    where TCsvData : CsvData
{
    /// <summary>The progress of a jump, from 0 to 1.</summary>
    public float JumpTime { get; set; }

    public AnimationCompPkg AnimationCompPkg { get; set; } = new() { IsNullFlag = true };

    public StatsCompPkg StatsCompPkg { get; set; } = new() { IsNullFlag = true };

    public SteeringCompPkg SteeringComp { get; set; } = new() { IsNullFlag = true };

    public UnitTargetCompPkg UnitTargetCompPkg { get; set; } = new() { IsNullFlag = true };

    public AbilityCompPkg AbilityCompPkg { get; set; } = new() { IsNullFlag = true };

    public BuffCompPkg BuffCompPkg { get; set; } = new() { IsNullFlag = true };

    public SpawnTroopsCompPkg SpawnTroopsCompPkg { get; set; } = new() { IsNullFlag = true };

    public TakeHitpointsCompPkg TakeHitpointsCompPkg { get; set; } = new() { IsNullFlag = true };

    /// <summary>
    /// The unit's stamp of kept parts when the logic last filled them all, none carrying events; otherwise
    /// <see cref="VillageObjectPkg.NoPackStamp"/>. Whatever else fills this snapshot clears it. In a rendered snapshot
    /// it is the stamp of the kept parts that the last step showed, both snapshots having held them at that stamp, and
    /// otherwise <see cref="VillageObjectPkg.NoPackStamp"/>.
    /// </summary>
    internal long KeptPartsStamp { get; set; }

    /// <summary>
    /// The unit's stamp of the buffs' part when the logic last filled it without events; otherwise
    /// <see cref="VillageObjectPkg.NoPackStamp"/>. A copy, an interpolation and a step that replays changes into the
    /// part clear it.
    /// </summary>
    internal long BuffsStamp { get; set; }

    /// <summary>Whether the unit is mere scenery, which replays do not reproduce and checksums omit.</summary>
    protected abstract bool IsCosmetic { get; }

    /// <summary>
    /// Whether the logic keeps the ability, troop-spawning and hit-point parts with the unit's stamp of kept parts,
    /// besides the stats and the steering, which every unit keeps.
    /// </summary>
    protected abstract bool KeepsActionParts { get; }

    public sealed override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        if (!IsCosmetic)
        {
            base.WritePkg(writer);
            StatsCompPkg.WritePkg(writer);
            AnimationCompPkg.WritePkg(writer);
            WriteComponents(writer);
        }
    }

    protected abstract void WriteComponents(PkgWriter writer);

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        JumpTime = ((UnitPkg<TCsvData>)source).JumpTime;
        KeptPartsStamp = NoPackStamp;
        BuffsStamp = NoPackStamp;
    }

    internal override void ForgetPackedState()
    {
        base.ForgetPackedState();
        BuffsStamp = NoPackStamp;
    }

    internal override void GiveSparesTo(SnapshotSpares spares)
    {
        AbilityCompPkg.GiveSparesTo(spares);
        BuffCompPkg.GiveSparesTo(spares);
    }

    /// <summary>
    /// A moving unit is stepped every frame, and most of the time its kept parts stay as they are: while both
    /// snapshots hold them at the stamp that the last step showed, the step passes them by without a look at any of
    /// them, each a first read of an object that the logic thread has just written.
    /// </summary>
    internal override bool ShowsKeptPartsOf(VillageObjectPkg older, VillageObjectPkg newer) =>
        KeptPartsStamp != NoPackStamp && ((UnitPkg<TCsvData>)older).KeptPartsStamp == KeptPartsStamp
        && ((UnitPkg<TCsvData>)newer).KeptPartsStamp == KeptPartsStamp;

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((UnitPkg<TCsvData>)older, (UnitPkg<TCsvData>)newer);
        ComponentStep actions = KeepsActionParts ? step : step.KeepingNoParts();
        step.ApplyKept(a.StatsCompPkg, b.StatsCompPkg, StatsCompPkg);
        step.Apply(a.AnimationCompPkg, b.AnimationCompPkg, AnimationCompPkg);
        actions.ApplyKept(a.AbilityCompPkg, b.AbilityCompPkg, AbilityCompPkg);
        step.Apply(a.BuffCompPkg, b.BuffCompPkg, BuffCompPkg);
        step.ApplyKept(a.SteeringComp, b.SteeringComp, SteeringComp);
        step.Apply(a.UnitTargetCompPkg, b.UnitTargetCompPkg, UnitTargetCompPkg);
        actions.ApplyKept(a.SpawnTroopsCompPkg, b.SpawnTroopsCompPkg, SpawnTroopsCompPkg);
        actions.ApplyKept(a.TakeHitpointsCompPkg, b.TakeHitpointsCompPkg, TakeHitpointsCompPkg);

        // Between two snapshots whose kept parts were filled at one stamp, every ratio shows those parts alike.
        if (step.IsLerping)
        {
            KeptPartsStamp = a.KeptPartsStamp == b.KeptPartsStamp ? b.KeptPartsStamp : NoPackStamp;
        }
    }
}
