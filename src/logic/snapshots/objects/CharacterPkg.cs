namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a troop, beast, villager or builder.</summary>
public sealed class CharacterPkg() : UnitPkg<CharacterData>(Kind)
{
    public const int PkgID = 31;
    public const int Kind = VillageObjectKind.Character;

    public override int PkgId => PkgID;

    public CharacterRole Role { get; set; }

    public CharWeaponCompPkg WeaponCompPkg { get; set; } = new() { IsNullFlag = true };

    public DieDamageCompPkg DieDamageCompPkg { get; set; } = new() { IsNullFlag = true };

    public FowarderDamageCompPkg FowarderDamageComp { get; set; } = new() { IsNullFlag = true };

    public TeleportCompPkg TeleportCompPkg { get; set; } = new() { IsNullFlag = true };

    public ResurrectCompPkg ResurrectCompPkg { get; set; } = new() { IsNullFlag = true };

    protected override bool IsCosmetic =>
        Role is CharacterRole.Villager or CharacterRole.Builder or CharacterRole.Camper;

    protected override bool KeepsActionParts => true;

    // Whether the kept parts carried no events after the last step that visited them. A step that passes them by
    // leaves them as they were, so the answer holds until the next step that visits them.
    private bool _keptPartsQuiet;

    // A part with a stamp carries no events, nor do its own parts: the logic stamps none that does, and a step into it
    // hands over no others. An ability list without one is not looked into, as a list cut short lets go of entries
    // that may still carry events.
    internal override bool CarriesNoEvents =>
        !HasEvents && !TransformComp.HasEvents && !AnimationCompPkg.HasEvents && !UnitTargetCompPkg.HasEvents
        && !ResurrectCompPkg.HasEvents && BuffCompPkg.IsQuiet && _keptPartsQuiet;

    private bool KeptPartsCarryNoEvents =>
        !StatsCompPkg.HasEvents && !SteeringComp.HasEvents && !SpawnTroopsCompPkg.HasEvents
        && !TakeHitpointsCompPkg.HasEvents && !DieDamageCompPkg.HasEvents && !FowarderDamageComp.HasEvents
        && !TeleportCompPkg.HasEvents && IsStamped(AbilityCompPkg)
        && (IsStamped(WeaponCompPkg) || WeaponsCarryNoEvents(WeaponCompPkg));

    protected override void WriteComponents(PkgWriter writer) => WritePresent(
        writer, SteeringComp, WeaponCompPkg, UnitTargetCompPkg, AbilityCompPkg, BuffCompPkg, DieDamageCompPkg,
        FowarderDamageComp, TeleportCompPkg, SpawnTroopsCompPkg, ResurrectCompPkg, TakeHitpointsCompPkg);

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) =>
        CastOrNew<CharacterPkg>(convertPkg);

    protected override void CloneValues(VillageObjectPkg source) => Role = ((CharacterPkg)source).Role;

    private static bool IsStamped(CompPkg part) => part.PackStamp != NoPackStamp;

    private static bool WeaponsCarryNoEvents(CharWeaponCompPkg part) =>
        !part.HasEvents && !part.MeleeCurrentWeapon.HasEvents && !part.ProjectileCurrentWeapon.HasEvents;

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((CharacterPkg)older, (CharacterPkg)newer);
        step.ApplyKept(a.WeaponCompPkg, b.WeaponCompPkg, WeaponCompPkg);
        step.ApplyKept(a.DieDamageCompPkg, b.DieDamageCompPkg, DieDamageCompPkg);
        step.ApplyKept(a.FowarderDamageComp, b.FowarderDamageComp, FowarderDamageComp);
        step.ApplyKept(a.TeleportCompPkg, b.TeleportCompPkg, TeleportCompPkg);
        step.Apply(a.ResurrectCompPkg, b.ResurrectCompPkg, ResurrectCompPkg);
        if (!step.PassesKeptParts)
        {
            _keptPartsQuiet = KeptPartsCarryNoEvents;
        }
    }
}
