/*
 * Carries the score, stars, trophy result and loot of a running battle; Lerp fills r from two
 * snapshots, and WritePkg puts the same four values into a writer.
 */
namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of how a level stands in the running battle.</summary>
public sealed class LevelBattleStatisticsPkg : Pkg
{
    public const int PkgID = 33;

    public override int PkgId => PkgID;

    public int Score { get; set; }

    public int Stars { get; set; }

    public int TrohpiesResult { get; set; }

    /// <summary>The loot taken so far.</summary>
    public SlotCollectionPkg<ResourceAmountSlotPkg> Loot { get; set; } = new();

    public static void Lerp(LevelBattleStatisticsPkg a, LevelBattleStatisticsPkg b, LevelBattleStatisticsPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        // The numbers jump to b whatever t is: with scores 100 and 200 and t = 0.1, r already
        // holds 200. Only the loot below is handed t.
        r.Score = b.Score;
        r.Stars = b.Stars;
        r.TrohpiesResult = b.TrohpiesResult;
        SlotCollectionPkg<ResourceAmountSlotPkg>.Lerp(a.Loot, b.Loot, r.Loot, t);
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Score);
        writer.Write(Stars);
        writer.Write(TrohpiesResult);
        Loot.WritePkg(writer);
    }
}
