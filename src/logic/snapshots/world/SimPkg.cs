namespace KJGame.Logic.Snapshots;

/// <summary>The whole world at one tick: the root of a snapshot tree.</summary>
public sealed class SimPkg : Pkg
{
    public const int PkgID = 51;

    public override int PkgId => PkgID;

    /// <summary>The last tick that was simulated.</summary>
    public int Tick { get; set; }

    public BattleFieldPkg BattleField { get => field ??= new(); set; }

    /// <summary>Reserved for a debug view; the simulation leaves it empty.</summary>
    public DebugPkg? DebugPkg { get; set; }

    /// <summary>Steps the rendered tree <paramref name="r"/> in place, so views may hold on to its objects.</summary>
    public static void Lerp(SimPkg a, SimPkg b, SimPkg r, float t)
    {
        using EventlessClones handedOverInstead = LeaveEventsOut();
        Pkg.Lerp(a, b, r, t);
        r.Tick = b.Tick;
        BattleFieldPkg.Lerp(a.BattleField, b.BattleField, r.BattleField, t);
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        BattleField.WritePkg(writer);
    }
}
