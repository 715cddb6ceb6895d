/*
 * Carries a recorded battle: its length, the defending village, both avatars, and the commands and
 * checksums. Transfer lists the plain fields and components, then hands over to TransferRecording,
 * which ends the message. Reading and writing share that order, and a write needs the village and
 * both avatars set.
 */
namespace KJGame.Logic.Messages;

/// <summary>A stored battle: both sides as they began it, and the attacker's commands.</summary>
public sealed class ReplayHomeDataMessage : WireMessage
{
    public long BattleLogId;
    public TimeSpan BattleDuration;

    /// <summary>How long the replay runs; it has no preparation phase.</summary>
    public int BattleTicks;

    public string? Unknown1;
    public DateTime LastTickDate;
    public int LastTickValue;
    public DateTime ReplayCreated;
    public VillageMessageComponent? EnemyVillageData;
    public AvatarMessageComponent? EnemyAvatarData;
    public AvatarMessageComponent? OwnAvatarData;
    public Command[] Commands = [];
    public int[]? Checksums;

    public override ushort Id => 24005;

    protected override void Transfer(Wire wire)
    {
        wire.Require(EnemyVillageData);
        wire.Require(EnemyAvatarData, "EnemyHomeAvatarData");
        wire.Require(OwnAvatarData);

        wire.Field(ref BattleLogId);
        wire.Field(ref BattleDuration);
        wire.Field(ref BattleTicks);
        wire.Field(ref Unknown1);
        wire.Field(ref LastTickDate);
        wire.Field(ref LastTickValue);
        wire.Field(ref ReplayCreated);
        wire.Component(ref EnemyVillageData);
        wire.Component(ref EnemyAvatarData);
        wire.Component(ref OwnAvatarData);
        TransferRecording(wire);
    }

    private void TransferRecording(Wire wire)
    {
        // The wire has no call here that covers both directions, and its Reader throws while
        // writing as its Writer does while reading, so each branch may touch only its own.
        if (wire.IsReading)
        {
            // A missing list becomes an empty array, while missing checksums stay null.
            Commands = wire.Reader.ReadCommandCollection() ?? [];
            Checksums = wire.Reader.ReadChecksumCollection()?.ToArray();
        }
        else
        {
            wire.Writer.WriteCommandCollection(Commands);
            wire.Writer.WriteChecksumCollection(Checksums);
        }
    }
}
