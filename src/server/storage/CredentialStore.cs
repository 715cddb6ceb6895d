using System.Security.Cryptography;
using System.Text;

namespace KJGame.Server;

/// <summary>The outside services through which a player can find an account again.</summary>
internal enum SignInService
{
    SocialNetwork = 0,
    PlayService = 1,
    GameCentre = 2,
}

/// <summary>Login tokens, sign-in bindings and credited purchases. Secrets are stored only as hashes.</summary>
internal sealed class CredentialStore(Database database)
{
    private const int TokenLength = 40;

    /// <summary>Each device gets a token of its own, since a stored one cannot be read back.</summary>
    public string IssueToken(long account, bool linked = false)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        database.Execute("INSERT INTO tokens VALUES ($1, $2, $3)", Hash(token), account, linked);
        return token;
    }

    public bool Accepts(long account, string? token) =>
        token is not null && database.Number("SELECT account FROM tokens WHERE hash = $1", Hash(token)) == account;

    public int LinkedDevices(long account) =>
        (int)(database.Number("SELECT count(*) FROM tokens WHERE account = $1 AND linked", account) ?? 0);

    /// <summary>The first proof that a service's user shows is remembered; every later one must be the same.</summary>
    public bool Verifies(SignInService service, string user, string proof)
    {
        database.Execute("INSERT OR IGNORE INTO bindings VALUES ($1, $2, $3, NULL)", service, user, Hash(proof));
        return CryptographicOperations.FixedTimeEquals(
            database.Bytes("SELECT proof FROM bindings WHERE service = $1 AND user = $2", service, user), Hash(proof));
    }

    public long? AccountOf(SignInService service, string user) =>
        database.Number("SELECT account FROM bindings WHERE service = $1 AND user = $2", service, user);

    public string? UserOf(SignInService service, long account) => database
        .Rows(row => row.GetString(0), "SELECT user FROM bindings WHERE service = $1 AND account = $2", service, account)
        .FirstOrDefault();

    /// <summary>An account has one user at each service, so this unbinds any other.</summary>
    public void Bind(SignInService service, string user, long account) => database.InTransaction(() =>
    {
        Unbind(service, account);
        database.Execute("UPDATE bindings SET account = $3 WHERE service = $1 AND user = $2", service, user, account);
    });

    public void Unbind(SignInService service, long account) =>
        database.Execute("UPDATE bindings SET account = NULL WHERE service = $1 AND account = $2", service, account);

    /// <summary>False when the purchase was credited before.</summary>
    public bool TryRecordPurchase(string transactionId, long account) =>
        database.Execute("INSERT OR IGNORE INTO purchases VALUES ($1, $2)", transactionId, account) == 1;

    private static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));
}
