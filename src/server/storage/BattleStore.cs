/*
 * Stores each battle as one row holding its logs and its replay as serialised messages. Add writes
 * a row and prunes old ones in the same transaction; Attacks and Defences read the logs back
 * through Logs. The row's id is put into each log and replay on reading, since the bytes are made
 * before the row has one.
 */
namespace KJGame.Server;

/// <summary>The logs and replays of the latest raids.</summary>
internal sealed class BattleStore(Database database)
{
    /// <summary>
    /// A battle is deleted only when it is past this count for both sides: the attacker's 51st
    /// latest stays while it is the defender's 3rd. A player can therefore have more rows than
    /// this.
    /// </summary>
    private const int KeptPerPlayer = 50;

    public void Add(long attacker, long defender, AvatarStreamEntry[] logs, ReplayHomeDataMessage replay) => database.Execute(
        """
        INSERT INTO battles (attacker, defender, logs, replay) VALUES ($1, $2, $3, $4);
        DELETE FROM battles WHERE id IN (
            SELECT id FROM (
                SELECT id,
                    row_number() OVER (PARTITION BY attacker ORDER BY id DESC) AS attacks_ago,
                    row_number() OVER (PARTITION BY defender ORDER BY id DESC) AS defences_ago
                FROM battles)
            WHERE attacks_ago > $5 AND defences_ago > $5);
        """,
        attacker, defender, new AvatarStreamMessage { Entries = logs }.ToBytes(), replay.ToBytes(), KeptPerPlayer);

    /// <summary>Newest first.</summary>
    public List<AttackLogAvatarStreamEntry> Attacks(long player, int most) =>
        Logs<AttackLogAvatarStreamEntry>("SELECT id, logs FROM battles WHERE attacker = $1", player, most);

    /// <summary>Newest first.</summary>
    public List<DefenseLogAvatarStreamEntry> Defences(long player, int most) =>
        Logs<DefenseLogAvatarStreamEntry>("SELECT id, logs FROM battles WHERE defender = $1", player, most);

    /// <summary>Only the two who fought a battle may watch it.</summary>
    public ReplayHomeDataMessage? Replay(long id, long viewer) =>
        database.Bytes("SELECT replay FROM battles WHERE id = $1 AND $2 IN (attacker, defender)", id, viewer) is { } bytes
            ? WithId(new ReplayHomeDataMessage().FromBytes(bytes), id)
            : null;

    private static ReplayHomeDataMessage WithId(ReplayHomeDataMessage replay, long id)
    {
        replay.BattleLogId = id;
        return replay;
    }

    /// <summary>
    /// The select must end in a condition using $1, because the order and the limit $2 are appended
    /// to it.
    /// </summary>
    private List<T> Logs<T>(string select, long player, int most) where T : BattleLogAvatarStreamEntry => database.Rows(
        row =>
        {
            // Single throws unless the row holds exactly one entry of type T, so Add needs one
            // attack log and one defence log.
            T log = new AvatarStreamMessage().FromBytes(row.GetFieldValue<byte[]>(1)).Entries.OfType<T>().Single();
            log.LogId = row.GetInt64(0);
            return log;
        },
        $"{select} ORDER BY id DESC LIMIT $2",
        player,
        most);
}
