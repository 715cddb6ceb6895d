namespace KJGame.Logic.Simulation;

/// <summary>A battle field with its tick counter. It needs no thread: call <see cref="Tick"/>, then
/// <see cref="Execute"/> for each command of that tick.</summary>
/// <param name="viewed">Whether snapshots of it will be packed for views; see <see cref="BattleField(TimeProvider, bool)"/>.</param>
public sealed class Simulation(TimeProvider clock, bool viewed = true) : IDisposable
{
    public BattleField BattleField { get; } = new(clock, viewed);

    public int LastTick { get; private set; }

    public void Tick(int cTick)
    {
        if (cTick < LastTick)
        {
            throw new InvalidOperationException(
                $"Simulation: Ticking simulation with a previous tick. CTick={cTick}< Sim.Tick={LastTick}");
        }

        BattleField.Tick(cTick);
        LastTick = cTick;
    }

    /// <summary>Runs a command for the player <paramref name="who"/>. Returns whether it ended the battle.</summary>
    public bool Execute(Command command, long who)
    {
        switch (command.Id)
        {
            case MatchmakingCommand.ID or CancelMatchCommand.ID:
                BattleField.CancelBattle();
                return true;
            case SurrenderCommand.ID:
                BattleField.EndBattle();
                return true;
            case TutorialEndBattleCommand.ID:
                BattleField.SetNoMatch();
                return false;
            default:
                command.Execute(FindLevel(who) ?? throw new InvalidOperationException(
                    $"Unknown player id '{who}' to execute the cmd '{command}'"));
                return false;
        }
    }

    public SimPkg ToPkg(SimPkg? simPkg)
    {
        simPkg ??= new SimPkg();
        simPkg.Tick = LastTick;
        simPkg.BattleField = BattleField.ToPkg(simPkg.BattleField);
        return simPkg;
    }

    /// <summary>
    /// Copies the debug drawing into a snapshot, reusing its arrays where they are long enough; a longer array ends
    /// with a null after the last shape. No logic step calls it.
    /// </summary>
    public static DebugPkg Debug_ToPkg(DebugPkg? convertPkg)
    {
        DebugPkg pkg = Pkg.NewIfNull(convertPkg);
        pkg.Lines = CopyInto(DebugDraw.Lines.ToArray(), pkg.Lines, ToPkg);
        pkg.Text = CopyInto(DebugDraw.Texts.ToArray(), pkg.Text, ToPkg);
        return pkg;
    }

    public void Reset() => LastTick = 0;

    public void Dispose() => BattleField.Dispose();

    private static TPkg?[] CopyInto<TShape, TPkg>(TShape[] shapes, TPkg?[]? dest, Func<TShape, TPkg> toPkg)
        where TPkg : class
    {
        if (dest is null || dest.Length < shapes.Length)
        {
            dest = new TPkg?[shapes.Length];
        }

        for (int i = 0; i < shapes.Length; i++)
        {
            dest[i] = toPkg(shapes[i]);
        }

        if (dest.Length > shapes.Length)
        {
            dest[shapes.Length] = null;
        }

        return dest;
    }

    private static DebugLinePkg ToPkg(DebugLine line) => new()
    {
        Start = line.Start,
        End = line.End,
        Color = line.Color,
        Expires = line.Expires,
        GameView = line.GameView,
        GuizmosView = line.GuizmosView,
    };

    private static DebugTextPkg ToPkg(DebugText text) => new()
    {
        Pos = text.Pos,
        Text = text.Text,
        Color = text.Color,
        Expires = text.Expires,
        GameView = text.GameView,
        GuizmosView = text.GuizmosView,
    };

    /// <summary>Whether commands of that avatar id run here, on the defender's level or on the attacker's.</summary>
    public bool IsPlayer(long avatarId) => FindLevel(avatarId) is not null;

    private Level? FindLevel(long avatarId)
    {
        if (avatarId == BattleField.Defender.Avatar.Id)
        {
            return BattleField.Defender;
        }

        return avatarId == BattleField.Attacker.Avatar.Id ? BattleField.Attacker : null;
    }
}
