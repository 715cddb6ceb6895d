/*
 * Captures a cast spell: its radius, its deploy effect and an ability part that carries the rest
 * of its behaviour. The two plain values are copied by TakeValues, while the ability is stepped by
 * FollowComponents.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a spell that has been cast.</summary>
public sealed class SpellPkg() : VillageObjectPkg<SpellData>(Kind)
{
    public const int PkgID = 57;
    public const int Kind = VillageObjectKind.Spell;

    public override int PkgId => PkgID;

    public AbilityCompPkg AbilityCompPkg { get; set; } = new();

    public int Radius { get; set; }

    public string? DeployEffect { get; set; }

    public override void WritePkg(PkgWriter writer)
    {
        base.WritePkg(writer);
        writer.Write(Radius);
        writer.Write(DeployEffect);
        // Written directly, without a check for absence, so AbilityCompPkg must not be null.
        AbilityCompPkg.WritePkg(writer);
    }

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) => CastOrNew<SpellPkg>(convertPkg);

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        var from = (SpellPkg)source;
        Radius = from.Radius;
        DeployEffect = from.DeployEffect;
    }

    internal override void GiveSparesTo(SnapshotSpares spares) => AbilityCompPkg.GiveSparesTo(spares);

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((SpellPkg)older, (SpellPkg)newer);
        // The result is not needed, as the part exists from construction on and Apply fills it in
        // place.
        step.Apply(a.AbilityCompPkg, b.AbilityCompPkg, AbilityCompPkg);
    }
}
