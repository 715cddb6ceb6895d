/*
 * Captures a trap's state, its action countdown and its trigger circle on top of the buildable
 * state. TakeValues copies everything plain, while WritePkg writes just three values of the trap
 * itself.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of a trap. Only its state counts toward the checksum, not its place.</summary>
public sealed class TrapPkg() : BuildablePkg<TrapData>(Kind)
{
    public const int PkgID = 37;
    public const int Kind = VillageObjectKind.Trap;

    public override int PkgId => PkgID;

    public override Vec2Int TileSize => new(CurrentData.Width, CurrentData.Height);

    public Trap.State State { get; set; }

    /// <summary>The ticks until a triggered trap acts; -1 when it is not triggered.</summary>
    public int ActionTick { get; set; }

    public int AttackMode { get; set; }

    public CircleCollider2DCompPkg CircleColliderCompPkg { get; set; } = new();

    public bool IsBroken => State == Trap.State.Broken;

    public override void WritePkg(PkgWriter writer)
    {
        // Stands in for the base call, which would also write the position, level and timer.
        ThrowIfWriterNull(writer);
        // Written as the number of the enum member, so renumbering Trap.State changes the output.
        writer.Write((int)State);
        writer.Write(ActionTick);
        writer.Write(AttackMode);
    }

    protected override VillageObjectPkg CastOrCreate(VillageObjectPkg? convertPkg) => CastOrNew<TrapPkg>(convertPkg);

    protected override void TakeValues(VillageObjectPkg source)
    {
        base.TakeValues(source);
        var from = (TrapPkg)source;
        State = from.State;
        ActionTick = from.ActionTick;
        AttackMode = from.AttackMode;
    }

    internal override void FollowComponents(VillageObjectPkg older, VillageObjectPkg newer, ComponentStep step)
    {
        base.FollowComponents(older, newer, step);
        var (a, b) = ((TrapPkg)older, (TrapPkg)newer);
        // The circle is a part and not a plain value, so it is cloned or blended here and not in
        // TakeValues.
        step.Apply(a.CircleColliderCompPkg, b.CircleColliderCompPkg, CircleColliderCompPkg);
    }
}
