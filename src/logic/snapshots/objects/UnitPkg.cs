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
    /// <see cref="VillageObjectPkg.NoPackStamp"/>. Whatever else fills this snapshot clears it.
    /// </summary>
    internal long KeptPartsStamp { get; set; }

    /// <summary>Whether the unit is mere scenery, which replays do not reproduce and checksums omit.</summary>
    protected abstract bool IsCosmetic { get; }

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
    }

    internal override void GiveSparesTo(SnapshotSpares spares)
    {
        AbilityCompPkg.GiveSparesTo(spares);
        BuffCompPkg.GiveSparesTo(spares);
    }

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((UnitPkg<TCsvData>)older, (UnitPkg<TCsvData>)newer);
        step.Apply(a.StatsCompPkg, b.StatsCompPkg, StatsCompPkg);
        step.Apply(a.AnimationCompPkg, b.AnimationCompPkg, AnimationCompPkg);
        step.Apply(a.AbilityCompPkg, b.AbilityCompPkg, AbilityCompPkg);
        step.Apply(a.BuffCompPkg, b.BuffCompPkg, BuffCompPkg);
        step.Apply(a.SteeringComp, b.SteeringComp, SteeringComp);
        step.Apply(a.UnitTargetCompPkg, b.UnitTargetCompPkg, UnitTargetCompPkg);
        step.Apply(a.SpawnTroopsCompPkg, b.SpawnTroopsCompPkg, SpawnTroopsCompPkg);
        step.Apply(a.TakeHitpointsCompPkg, b.TakeHitpointsCompPkg, TakeHitpointsCompPkg);
    }
}
