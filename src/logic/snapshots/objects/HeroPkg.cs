/*
 * Captures a hero's role, weapon, area damage and optional aura on top of the parts common to
 * units. FollowComponents steps the inherited parts first and then these. An aura can be borrowed
 * from SnapshotSpares when needed and handed back through GiveSparesTo.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a hero.</summary>
public sealed class HeroPkg() : UnitPkg<HeroData>(Kind)
{
    public const int PkgID = 96;
    public const int Kind = VillageObjectKind.Hero;

    public override int PkgId => PkgID;

    public HeroRole Role { get; set; }

    public HeroWeaponCompPkg WeaponCompPkg { get; set; } = new() { IsNullFlag = true };

    public AreaDamageCompPkg AreaDamageCompPkg { get; set; } = new() { IsNullFlag = true };

    public AreaBuffCompPkg? AreaBuffCompPkg { get; set; }

    /// <summary>
    /// For a camper, WritePkg of the base writes nothing, including the parts listed in
    /// WriteComponents.
    /// </summary>
    protected override bool IsCosmetic => Role == HeroRole.Camper;

    /// <summary>
    /// Makes the base visit the ability, troop-spawning and hit-point parts in each step, even when
    /// it passes the stats and steering by.
    /// </summary>
    protected override bool KeepsActionParts => false;

    protected override void WriteComponents(PkgWriter writer) => WritePresent(
        writer, SteeringComp, WeaponCompPkg, UnitTargetCompPkg, AbilityCompPkg, BuffCompPkg, TakeHitpointsCompPkg,
        AreaDamageCompPkg, SpawnTroopsCompPkg, AreaBuffCompPkg);

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) => CastOrNew<HeroPkg>(convertPkg);

    protected override void CloneValues(VillageObjectPkg source) => Role = ((HeroPkg)source).Role;

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((HeroPkg)older, (HeroPkg)newer);
        step.Apply(a.WeaponCompPkg, b.WeaponCompPkg, WeaponCompPkg);
        step.Apply(a.AreaDamageCompPkg, b.AreaDamageCompPkg, AreaDamageCompPkg);
        // Prefers the aura already held, then a lent one. The result is stored because the target
        // may have been null.
        AreaBuffCompPkg = step.Apply(a.AreaBuffCompPkg, b.AreaBuffCompPkg, AreaBuffCompPkg ?? LentAuraFor(b));
    }

    internal override void GiveSparesTo(SnapshotSpares spares)
    {
        base.GiveSparesTo(spares);
        // The reference is dropped only if the spares kept the aura, so that it is not owned
        // twice; otherwise the hero goes on using it.
        if (AreaBuffCompPkg is { } aura && spares.Keep(aura))
        {
            AreaBuffCompPkg = null;
        }
    }

    // Only a hero whose newer snapshot has an aura needs one; the others keep none, as before.
    private static AreaBuffCompPkg? LentAuraFor(HeroPkg newer) =>
        newer.AreaBuffCompPkg is null ? null : SnapshotSpares.LentAura();
}
