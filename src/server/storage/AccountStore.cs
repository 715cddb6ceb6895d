/*
 * Keeps one row per player in the accounts table, and a copy of the standings in last_season.
 * Statements go through the shared Database, which gives each change a transaction of its own
 * unless one is already open. Add creates a row and Update later overwrites its changing values by
 * id. Find and Ranking both turn rows into Standing objects through Read.
 */
using Microsoft.Data.Sqlite;

namespace KJGame.Server;

/// <summary>The players. A computer player has no stored home: its village is drawn from its id when it is needed.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>
    /// The order matters: Add supplies its values in it, and Read picks columns by position, so a
    /// change here must be made in both.
    /// </summary>
    private const string Columns = """
        id, name, trophies, league, exp_level, castle_level, region,
        attacks_won, attacks_lost, defences_won, defences_lost, shield_end, created
        """;

    public bool IsEmpty => database.Number("SELECT id FROM accounts LIMIT 1") is null;

    /// <summary>
    /// On an empty table max(id) is null, so the first id is 1; with 41 as the highest it is 42.
    /// Nothing is reserved: until Add stores the row, another call gives the same id.
    /// </summary>
    public long NextId => (database.Number("SELECT max(id) FROM accounts") ?? 0) + 1;

    /// <summary>The month of the running season, counted from January of the year 0.</summary>
    public int SeasonMonth => (int)(database.Number("SELECT month FROM season") ?? 0);

    /// <summary>
    /// The literal 0 is shield_end, so $12 fills created. Home stays null and logins starts at 0 by
    /// the schema. An id already present violates the primary key and throws.
    /// </summary>
    public void Add(Standing player) => database.Execute(
        $"INSERT INTO accounts ({Columns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, 0, $12)",
        player.Id, player.Name, player.Trophies, player.League, player.ExpLevels, player.CastleLevel, player.Region,
        player.AttacksWon, player.AttacksLost, player.DefensesWon, player.DefensesLost,
        TimeUtils.ToUnixTimestamp(player.Created));

    /// <summary>
    /// Region, created and logins keep their values. A null home erases the stored one, and an
    /// unknown id changes no row without an error.
    /// </summary>
    public void Update(Avatar avatar, byte[]? home)
    {
        SeasonStats season = avatar.CurrentSeason;
        database.Execute(
            """
            UPDATE accounts SET name = $2, trophies = $3, league = $4, exp_level = $5, castle_level = $6,
                attacks_won = $7, attacks_lost = $8, defences_won = $9, defences_lost = $10, shield_end = $11, home = $12
            WHERE id = $1
            """,
            avatar.Id, avatar.Name, avatar.Trophies, avatar.League, avatar.ExpLevels, avatar.CastleLevel,
            season.AttacksWon, season.AttacksLost, season.DefensesWon, season.DefensesLost,
            TimeUtils.ToUnixTimestamp(avatar.ShieldEndTime), home);
    }

    public Standing? Find(long id) =>
        database.Rows(Read, $"SELECT {Columns} FROM accounts WHERE id = $1", id).SingleOrDefault();

    /// <summary>
    /// Null both when there is no such account and when its home is null.
    /// </summary>
    public byte[]? HomeOf(long id) => database.Bytes("SELECT home FROM accounts WHERE id = $1", id);

    /// <summary>Counts a login, and returns how many there have been.</summary>
    public int CountLogin(long id) =>
        (int)(database.Number("UPDATE accounts SET logins = logins + 1 WHERE id = $1 RETURNING logins", id) ?? 0);

    /// <summary>Everyone, best first; now, or as the last season ended.</summary>
    public List<Standing> Ranking(bool lastSeason = false) => database.Rows(
        Read, $"SELECT {Columns} FROM {(lastSeason ? "last_season" : "accounts")} ORDER BY trophies DESC, id");

    /// <summary>Files the standings as the last season's, and starts the counts afresh.</summary>
    public void BeginSeason(int month) => database.Execute(
        $"""
        DELETE FROM last_season;
        INSERT INTO last_season ({Columns}) SELECT {Columns} FROM accounts;
        UPDATE accounts SET attacks_won = 0, attacks_lost = 0, defences_won = 0, defences_lost = 0;
        DELETE FROM season;
        INSERT INTO season VALUES ($1);
        """,
        month);

    /// <summary>
    /// With a cap of 5000, a player of that league at 5200 drops to 5000, and one at 4800 stays.
    /// </summary>
    public void CapTrophies(int league, int most) =>
        database.Execute("UPDATE accounts SET trophies = min(trophies, $2) WHERE league = $1", league, most);

    /// <summary>
    /// Only accounts is emptied, so last_season and the season's month remain, and NextId starts
    /// from 1 again.
    /// </summary>
    public void RemoveAll() => database.Execute("DELETE FROM accounts");

    private static Standing Read(SqliteDataReader row) => new(
        row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetInt32(3), row.GetInt32(4), row.GetInt32(5), row.GetInt32(6))
    {
        AttacksWon = row.GetInt32(7),
        AttacksLost = row.GetInt32(8),
        DefensesWon = row.GetInt32(9),
        DefensesLost = row.GetInt32(10),
        ShieldEnd = TimeUtils.FromUnixTimestamp(row.GetInt32(11)),
        Created = TimeUtils.FromUnixTimestamp(row.GetInt32(12)),
    };
}
