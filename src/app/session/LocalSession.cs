namespace KJGame.App;

/// <summary>
/// Who the player is on this device, kept in the encrypted preferences. Names ending in Tmp last one run.
/// </summary>
public sealed class LocalSession(IClient client) : Session
{
    public const string UserIdLowerKey = "local-session:user-id-lower";
    public const string UserIdUpperKey = "local-session:user-id-upper";
    public const string UserTokenKey = "local-session:user-token";
    public const string SocialPlatformIdKey = "local-session:social-platform-id";
    public const string FacebookIdKey = "local-session:facebook-id";
    public const string HelpshiftDomainKey = "local-session:helpshift-domain";
    public const string HelpshiftAppIdKey = "local-session:helpshift-app-id";
    public const string HelpshiftApiKeyKey = "local-session:helpshift-api-key";
    public const string DoGoogleLoginAtStartupKey = "local-session:do-google-login-at-startup";
    public const string DoFacebookLoginAtStartupKey = "local-session:do-facebook-login-at-startup";
    public const string CastleLevelKey = "local-session:castle-level";
    public const string ShowRateTheAppMinAttacksWonRequiredKey = "local-session:rate-app-min-attacks-won-req";
    public const string AttackedWhileShieldedShownKey = "local-session:attacked-while-shielded-shown";

    public IClient Client { get; } = client ?? throw new ArgumentNullException(nameof(IClient));

    /// <summary>The store. The application replaces this one, whose key is random, before anything is kept.</summary>
    public SecurePreferences SecurePreferences { get; set; } = new(encryptKeys: false);

    /// <summary>The player profile that prefixes every key. An empty name is a prefix too.</summary>
    public string? CustomPlayerKey { get; private set; }

    /// <summary>0 for a player whom the server does not know yet.</summary>
    public long UserId { get; set; }

    public string? UserToken { get; set; }

    public string? SocialUserId { get; set; }

    public string? FacebookUserId { get; set; }

    /// <summary>Comes with each login and is never saved.</summary>
    public string? FacebookAppId { get; set; }

    public bool DoGoogleLoginAtStartup { get; set; }

    public bool DoFacebookLoginAtStartup { get; set; }

    public int CastleLevel { get; set; }

    public string? HelpshiftDomain { get; set; }

    public string? HelpshiftAppId { get; set; }

    public string? HelpshiftApiKey { get; set; }

    /// <summary>The attacks that must have been won before the player is next asked to rate the game.</summary>
    public int ShowRateTheAppMinAttacksWonRequired { get; set; }

    public bool AttackedWhileShieldedShown { get; set; }

    public bool EnemyRaidsDialogShownTmp { get; set; }

    public bool IsUsingEditorTmp { get; set; }

    public EditorLevelInfo? EditorLevelInfoTmp { get; set; }

    public long BattleLogPlayingIdTmp { get; set; }

    /// <summary>Whether the store holds an account of the current player, before anything has been loaded.</summary>
    public bool HasStoredSignIn => StoredToken() is not null || StoredUserId() != 0;

    /// <summary>Whether the store holds that very account of the current player, whatever has been loaded.</summary>
    public bool HoldsSignIn(long userId, string? token) => StoredUserId() == userId && StoredToken() == token;

    public void SetPlayerDataKey(string? key) => CustomPlayerKey = key;

    public string PlayerKeyOf(string key) => CustomPlayerKey is null ? key : $"{CustomPlayerKey}:{key}";

    public void LoadPlayerData(IVeyraAppConfiguration config)
    {
        UserId = StoredUserId();
        UserToken = StoredToken();
        SocialUserId = ReadText(SocialPlatformIdKey);
        FacebookUserId = ReadText(FacebookIdKey);
        HelpshiftDomain = ReadText(HelpshiftDomainKey);
        HelpshiftAppId = ReadText(HelpshiftAppIdKey);
        HelpshiftApiKey = ReadText(HelpshiftApiKeyKey);
        DoGoogleLoginAtStartup = ReadFlag(DoGoogleLoginAtStartupKey, config.DefaultDoGoogleLoginAtStartup);
        DoFacebookLoginAtStartup = ReadFlag(DoFacebookLoginAtStartupKey, config.DefaultDoFacebookLoginAtStartup);
        CastleLevel = ReadNumber(CastleLevelKey);
        ShowRateTheAppMinAttacksWonRequired = ReadNumber(ShowRateTheAppMinAttacksWonRequiredKey);
        AttackedWhileShieldedShown = ReadFlag(AttackedWhileShieldedShownKey, fallback: false);

        EnemyRaidsDialogShownTmp = false;
        IsUsingEditorTmp = false;
        EditorLevelInfoTmp = null;
        BattleLogPlayingIdTmp = 0;
    }

    public void Save()
    {
        Write(UserIdLowerKey, unchecked((int)UserId));
        Write(UserIdUpperKey, TokenUtils.GetHighInt(UserId));
        Write(UserTokenKey, UserToken);
        Write(SocialPlatformIdKey, SocialUserId);
        Write(FacebookIdKey, FacebookUserId);
        Write(HelpshiftDomainKey, HelpshiftDomain);
        Write(HelpshiftAppIdKey, HelpshiftAppId);
        Write(HelpshiftApiKeyKey, HelpshiftApiKey);
        Write(DoGoogleLoginAtStartupKey, DoGoogleLoginAtStartup);
        Write(DoFacebookLoginAtStartupKey, DoFacebookLoginAtStartup);
        Write(CastleLevelKey, CastleLevel);
        Write(ShowRateTheAppMinAttacksWonRequiredKey, ShowRateTheAppMinAttacksWonRequired);
        Write(AttackedWhileShieldedShownKey, AttackedWhileShieldedShown);

        // A token that had not reached the disk when the game crashed would cost the player the village.
        Machine.Preferences.Save();
    }

    /// <summary>Switches this device to another account.</summary>
    public void NewUser(long userId, string? token)
    {
        CastleLevel = 0;
        ShowRateTheAppMinAttacksWonRequired = 0;
        DoGoogleLoginAtStartup = false;
        DoFacebookLoginAtStartup = false;
        SocialUserId = null;
        FacebookUserId = null;
        UserId = userId;
        UserToken = token;
        Save();
    }

    private long StoredUserId() =>
        ((long)ReadNumber(UserIdUpperKey) << 32) | unchecked((uint)ReadNumber(UserIdLowerKey));

    private string? StoredToken() => ReadText(UserTokenKey) is { Length: > 0 } token ? token : null;

    private string? ReadText(string key) => SecurePreferences.GetString(PlayerKeyOf(key));

    private int ReadNumber(string key, int fallback = 0) => SecurePreferences.GetInt(PlayerKeyOf(key), fallback);

    private bool ReadFlag(string key, bool fallback) => ReadNumber(key, fallback ? 1 : 0) > 0;

    private void Write(string key, string? value) => SecurePreferences.SetString(PlayerKeyOf(key), value);

    private void Write(string key, int value) => SecurePreferences.SetInt(PlayerKeyOf(key), value);

    private void Write(string key, bool value) => Write(key, value ? 1 : 0);
}
