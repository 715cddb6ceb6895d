/*
 * Carries a raid's result through one Transfer method that serves both directions, handing each
 * field by reference to the Wire, which reads or writes it. The order of those calls is the layout
 * of the body, so moving one misplaces the values after it for the other side. The duration and
 * the checksums need more than a plain field call, so two helpers handle them at their own places
 * in that order.
 */
namespace KJGame.Net;

/// <summary>The result of a raid on a player. Collectors are named by game id, damaged buildings by JSON id.</summary>
public sealed class MatchMakingResultsClientMessage : WireMessage
{
    public int DefAvatarGoldStolen;
    public int DefAvatarStonesStolen;
    public SlotCollection<BattleGoldSlot> DefCollectorGoldStolen = new();
    public SlotCollection<BattleStonesSlot> DefCollectorStonesStolen = new();
    public SlotCollection<BuildingHealthSlot> BuildingHealths = new();
    public byte Stars;
    public byte OverallDamage;
    public TimeSpan BattleDuration;
    public int BattleTicks;
    public int PrepBattleTicks;
    public int[]? Checksums;
    public string? TombStonesJson;
    public int GoldBattleBonus;
    public int StoneBattleBonus;

    public override ushort Id => 1003;

    /// <summary>
    /// Shows the number of checksums rather than their values, and nothing at all there when the
    /// array is null. Each collector and building gets a line of its own.
    /// </summary>
    public override string ToString() =>
        $"[MatchMakingResultsClientMessage: DefAvatarGoldStolen={DefAvatarGoldStolen}, "
        + $"DefAvatarStonesStolen={DefAvatarStonesStolen}, Stars={Stars}, OverallDamage={OverallDamage}, "
        + $"BattleDuration={BattleDuration}, BattleTicks={BattleTicks}, PrepBattleTicks={PrepBattleTicks}, "
        + $"Checksums={Checksums?.Length}, TombStonesJson={TombStonesJson}, Id={Id}, "
        + $"GoldBattleBonus={GoldBattleBonus}, StoneBattleBonus={StoneBattleBonus} \ncollections:=\n"
        + string.Concat(DefCollectorGoldStolen.Select(slot => $"Gold Collector:{slot.Id}:{slot.Gold}\n"))
        + string.Concat(DefCollectorStonesStolen.Select(slot => $"Stones Collector:{slot.Id}:{slot.Stones}\n"))
        + string.Concat(BuildingHealths.Select(slot => $"Health:{slot.Id}:{slot.Health}\n"))
        + "]";

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref DefAvatarGoldStolen);
        wire.Field(ref DefAvatarStonesStolen);
        wire.Field(ref DefCollectorGoldStolen);
        wire.Field(ref DefCollectorStonesStolen);
        wire.Field(ref BuildingHealths);
        wire.Field(ref Stars);
        wire.Field(ref OverallDamage);
        DurationRoundedUp(wire);
        wire.Field(ref BattleTicks);
        wire.Field(ref PrepBattleTicks);
        ChecksumList(wire);
        wire.Field(ref TombStonesJson);
        wire.Field(ref GoldBattleBonus);
        wire.Field(ref StoneBattleBonus);
    }

    private void DurationRoundedUp(Wire wire)
    {
        // A part of a second counts as a whole one: 90.2 seconds go out as 91, while 90 stay 90.
        // When reading, this value is only a placeholder that the next call overwrites.
        TimeSpan duration = TimeSpan.FromSeconds(Math.Ceiling(BattleDuration.TotalSeconds));
        wire.Field(ref duration);
        // Stored only on a read, so that sending a message leaves its exact duration as it was.
        if (wire.IsReading)
        {
            BattleDuration = duration;
        }
    }

    private void ChecksumList(Wire wire)
    {
        if (!wire.IsReading)
        {
            // A null array is written just like an empty one.
            wire.Writer.WriteChecksumCollection(Checksums ?? []);
            return;
        }

        // Unlike elsewhere, a negative count here means none.
        int count = wire.Reader.ReadInt32();
        // Checked before the array is built, so that a false count cannot cause a huge allocation.
        // Dividing the remaining bytes avoids the overflow that multiplying the count could bring:
        // with 10 bytes left, 10 / 4 allows 2 checksums and a count of 3 is refused.
        if (count > wire.Reader.Remaining / sizeof(int))
        {
            throw new InvalidMessageException($"The message is too short for {count} checksums.", this);
        }

        // A count of zero also gives null, so readers of the field must expect null rather than an
        // empty array.
        Checksums = count > 0 ? [.. Enumerable.Range(0, count).Select(_ => wire.Reader.ReadInt32())] : null;
    }
}
