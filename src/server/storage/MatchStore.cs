namespace KJGame.Server;

/// <summary>
/// The attacks under way: each one's starting data and the moves received so far, so that an attack cut off by a
/// killed process is still settled when its attacker comes back.
/// </summary>
internal sealed class MatchStore(Database database)
{
    public void Open(long attacker, EnemyHomeDataMessage start) => database.Execute(
        "INSERT OR REPLACE INTO matches (attacker, start, moves) VALUES ($1, $2, $3)", attacker, start.ToBytes(), Moves([]));

    public void Record(long attacker, IEnumerable<Command> moves) =>
        database.Execute("UPDATE matches SET moves = $2 WHERE attacker = $1", attacker, Moves(moves));

    /// <summary>Forgets the attack; tells whether there was one to forget.</summary>
    public bool Close(long attacker) => database.Execute("DELETE FROM matches WHERE attacker = $1", attacker) > 0;

    /// <summary>The players who have an attack stored.</summary>
    public List<long> Attackers() => database.Rows(row => row.GetInt64(0), "SELECT attacker FROM matches");

    /// <summary>The attack that this player left unsettled, if any, and forgets it.</summary>
    public (EnemyHomeDataMessage Start, Command[] Moves)? Take(long attacker)
    {
        if (Find(attacker) is not { } attack)
        {
            return null;
        }

        Close(attacker);
        return attack;
    }

    /// <summary>The attack that this player has under way, as far as it is stored, if any.</summary>
    public (EnemyHomeDataMessage Start, Command[] Moves)? Find(long attacker)
    {
        var rows = database.Rows(
            row => (row.GetFieldValue<byte[]>(0), row.GetFieldValue<byte[]>(1)),
            "SELECT start, moves FROM matches WHERE attacker = $1",
            attacker);
        if (rows.Count == 0)
        {
            return null;
        }

        (byte[] start, byte[] moves) = rows[0];
        using var reader = new MessageReader(new MemoryStream(moves));
        return (new EnemyHomeDataMessage().FromBytes(start), reader.ReadCommandCollection() ?? []);
    }

    private static byte[] Moves(IEnumerable<Command> moves)
    {
        var bytes = new MemoryStream();
        using (var writer = new MessageWriter(bytes))
        {
            writer.WriteCommandCollection(moves);
        }

        return bytes.ToArray();
    }
}
