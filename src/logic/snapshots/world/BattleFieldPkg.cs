/*
 * Holds both sides of a battle and steps them together: SimPkg.Lerp calls Lerp here, which passes
 * each side's LevelPkg on to LevelPkg.Lerp. Either level is made on its first read, so neither
 * side has to be filled before a step. The checksum takes only the two levels, attacker first.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of the battle field with its two levels.</summary>
public sealed class BattleFieldPkg : Pkg
{
    public const int PkgID = 28;

    public override int PkgId => PkgID;

    public LevelPkg Attacker { get => field ??= new(); set; }

    public LevelPkg Defender { get => field ??= new(); set; }

    public BattleFieldMatchState MatchState { get; set; }

    /// <summary>The seconds of battle that are left.</summary>
    public float BattleSeconds { get; set; }

    public int AtkTrohpiesWinMax { get; set; }

    public int AtkTrohpiesLoseMax { get; set; }

    public static void Lerp(BattleFieldPkg a, BattleFieldPkg b, BattleFieldPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        LevelPkg.Lerp(a.Attacker, b.Attacker, r.Attacker, t);
        LevelPkg.Lerp(a.Defender, b.Defender, r.Defender, t);
        r.BattleSeconds = Blend.Between(a.BattleSeconds, b.BattleSeconds, t);
        // A state and whole trophy counts have no value in between, so they jump to the newer
        // tick's, whatever t is.
        r.MatchState = b.MatchState;
        r.AtkTrohpiesWinMax = b.AtkTrohpiesWinMax;
        r.AtkTrohpiesLoseMax = b.AtkTrohpiesLoseMax;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        Attacker.WritePkg(writer);
        Defender.WritePkg(writer);
    }
}
