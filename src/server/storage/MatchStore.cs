namespace KJGame.Server;

/// <summary>
/// The attacks under way: each one's starting data and the moves received so far, so that an attack cut off by a
/// killed process is still settled when its attacker comes back.
/// </summary>
/// <remarks>
/// Each move is a row of its own, added as it comes, so that storing one costs as much at the end of a long battle as
/// at its start. A world written before kept an attack's moves in one list beside its start, which is read first.
/// </remarks>
internal sealed class MatchStore(Database database)
{
    public void Open(long attacker, EnemyHomeDataMessage start) => database.InTransaction(() =>
    {
        Forget(attacker);
        database.Execute(
            "INSERT INTO matches (attacker, start, moves) VALUES ($1, $2, $3)", attacker, start.ToBytes(), Moves([]));
    });

    /// <summary>Adds the attack's next move.</summary>
    /// <param name="index">How many moves of the battle came before it.</param>
    public void Record(long attacker, int index, Command move) => database.Execute(
        "INSERT INTO match_moves (attacker, seq, move) VALUES ($1, $2, $3)", attacker, index, Moves([move]));

    /// <summary>Forgets the attack; tells whether there was one to forget.</summary>
    public bool Close(long attacker)
    {
        bool had = false;
        database.InTransaction(() => had = Forget(attacker));
        return had;
    }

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

        (byte[] start, byte[] before) = rows[0];
        List<byte[]> added = database.Rows(
            row => row.GetFieldValue<byte[]>(0),
            "SELECT move FROM match_moves WHERE attacker = $1 ORDER BY seq",
            attacker);
        Command[] moves = [.. ReadMoves(before), .. added.SelectMany(ReadMoves)];
        return (new EnemyHomeDataMessage().FromBytes(start), moves);
    }

    private bool Forget(long attacker)
    {
        database.Execute("DELETE FROM match_moves WHERE attacker = $1", attacker);
        return database.Execute("DELETE FROM matches WHERE attacker = $1", attacker) > 0;
    }

    private static Command[] ReadMoves(byte[] bytes)
    {
        using var reader = new MessageReader(new MemoryStream(bytes));
        return reader.ReadCommandCollection() ?? [];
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
