using System.ComponentModel;

namespace KJGame.App;

/// <summary>The configuration. The player's settings are written to the preferences the moment they change.</summary>
public sealed class AppConfiguration(Preferences preferences, DeploymentSettings settings) : IVeyraAppConfiguration
{
    public const string DefaultRemoteHost = "127.0.0.1";
    public const int DefaultRemotePort = 9339;
    public const string MasterHashPrefsKey = "config:master-hash";
    public const string PackagedHashPrefsKey = "config:packaged-hash";
    public const string InitialPrivacyPolicyShownPrefsKey = "config:privacy-policy-accepted";
    public const string SoundKey = "game-settings:sound";
    public const string MusicKey = "game-settings:music";
    public const string LanguageKey = "game-settings:lan";
    public const string FirstAttackSlotSelectedKey = "game-settings:first-attack-slot-selected";
    public const string NotificationsKey = "game-settings:notifications";
    public const string DefaultCountryCode = "en";

    /// <summary>
    /// Packaged bundles are only containers, their pictures being compressed already: they load in place.
    /// </summary>
    public const AssetBundleCompression AssetBundlePlatformCompression = AssetBundleCompression.Uncompressed;

    public const CsvTableCompression CsvPlatformCompression = CsvTableCompression.Compressed;

    private bool _sound;
    private bool _music;
    private bool _notifications;
    private bool _firstAttackSlotSelected;
    private SystemLanguage _sysLanguage;

    public event PropertyChangedEventHandler? PropertyChanged;

    public string RemoteHost { get; set; } = settings.ServerHost;

    public int RemotePort { get; set; } = settings.ServerPort;

    public byte[]? KJGamePublicKey { get; } = settings.DecodePublicKey();

    public string? MasterHash { get; set; }

    /// <summary>The master hash of the package on top of which the cache was filled.</summary>
    public string? PackagedHash { get; set; }

    public PlayerSession Player { get; init; }

    public string CurrentPlayer => Player switch
    {
        PlayerSession.Default or PlayerSession.Custom => "",
        PlayerSession.Player1 or PlayerSession.Player2 => Player.ToString(),
        _ => throw new NotImplementedException($"Current player '{Player}' not implemented."),
    };

    public Version Version { get; } = new(1, 0, 0);

    public int MajorVersion => Version.Major;

    public int MinorVersion => Version.Minor;

    public int PatchVersion => Version.Build;

    public bool IsDevelopment => false;

    public bool SynchronizeContent { get; set; } = true;

    public RunningPlatform Platform => RunningPlatform.Android;

    public bool PrivacyPolicyAccepted { get; set; }

    public bool HideIsoWorldInMaximizedPopups { get; set; }

    public bool DefaultDoGoogleLoginAtStartup { get; set; }

    public bool DefaultDoFacebookLoginAtStartup { get; set; }

    public bool Sound
    {
        get => _sound;
        set => Switch(ref _sound, value, SoundKey, nameof(Sound));
    }

    public bool Music
    {
        get => _music;
        set => Switch(ref _music, value, MusicKey, nameof(Music));
    }

    public bool Notifications
    {
        get => _notifications;
        set => Switch(ref _notifications, value, NotificationsKey, "NotificationsOn");
    }

    public bool FirstAttackSlotSelected
    {
        get => _firstAttackSlotSelected;
        set => Switch(ref _firstAttackSlotSelected, value, FirstAttackSlotSelectedKey, nameof(FirstAttackSlotSelected));
    }

    public SystemLanguage Language
    {
        get => _sysLanguage;
        set
        {
            if (_sysLanguage != value)
            {
                _sysLanguage = value;
                preferences.SetString(LanguageKey, value.GetISO());
                Announce(nameof(Language));
            }
        }
    }

    public void Load()
    {
        MasterHash = ReadText(MasterHashPrefsKey);
        PackagedHash = ReadText(PackagedHashPrefsKey);
        PrivacyPolicyAccepted = preferences.GetInt(InitialPrivacyPolicyShownPrefsKey) > 0;
        _sound = IsOn(SoundKey);
        _music = IsOn(MusicKey);
        _notifications = IsOn(NotificationsKey);
        _firstAttackSlotSelected = IsOn(FirstAttackSlotSelectedKey);
        _sysLanguage = LanguageExtensions.GetSystemLanguage(preferences.GetString(LanguageKey, DefaultCountryCode));
    }

    public void LoadConfigFromGlobals(CsvDataTable<ClientGlobalData> globals)
    {
        HideIsoWorldInMaximizedPopups = globals.Rows.Require("HIDE_ISO_WORLD_IN_MAXIMIZED_POPUPS").First.BooleanValue;
        DefaultDoGoogleLoginAtStartup = globals.Rows.Require("GOOGLE_SIGNIN_AT_STARTUP").First.BooleanValue;
        DefaultDoFacebookLoginAtStartup = false;
    }

    public void Save()
    {
        preferences.SetString(MasterHashPrefsKey, MasterHash ?? "");
        preferences.SetString(PackagedHashPrefsKey, PackagedHash ?? "");
        preferences.SetInt(InitialPrivacyPolicyShownPrefsKey, PrivacyPolicyAccepted ? 1 : 0);
        preferences.Save();
    }

    private string? ReadText(string key) => preferences.GetString(key) is { Length: > 0 } text ? text : null;

    private bool IsOn(string key) => preferences.GetInt(key, fallback: 1) == 1;

    private void Switch(ref bool setting, bool value, string key, string name)
    {
        if (setting != value)
        {
            setting = value;
            preferences.SetInt(key, value ? 1 : 0);
            Announce(name);
        }
    }

    private void Announce(string name)
    {
        preferences.Save();
        PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
    }
}
