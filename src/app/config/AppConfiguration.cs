/*
 * Holds the game's settings in memory and ties part of them to the preferences. Load fills the
 * fields straight from storage, without events, and must run before the settings are read, since
 * the switches start as false. After that, each change to a player's setting goes through its
 * setter, which stores it, flushes the preferences and raises PropertyChanged. The hashes and the
 * privacy answer are plain properties that reach storage only through Save. LoadConfigFromGlobals
 * adds values from the game's own table.
 */
using System.ComponentModel;

namespace KJGame.App;

/// <summary>The configuration. The player's settings are written to the preferences the moment they change.</summary>
public sealed class AppConfiguration(Preferences preferences, DeploymentSettings settings) : IVeyraAppConfiguration
{
    public const string DefaultRemoteHost = RemoteHosts.Production;
    public const int DefaultRemotePort = 9339;
    /// <summary>
    /// These keys name values already stored on devices: after a rename, Load no longer finds the
    /// old value and the setting falls back.
    /// </summary>
    public const string MasterHashPrefsKey = "config:master-hash";
    public const string PackagedHashPrefsKey = "config:packaged-hash";
    public const string InitialPrivacyPolicyShownPrefsKey = "config:privacy-policy-accepted";
    public const string SoundKey = "game-settings:sound";
    public const string MusicKey = "game-settings:music";
    public const string LanguageKey = "game-settings:lan";
    public const string FirstAttackSlotSelectedKey = "game-settings:first-attack-slot-selected";
    public const string NotificationsKey = "game-settings:notifications";
    public const bool DefaultSound = true;
    public const bool DefaultMusic = true;
    public const bool DefaultNotifications = true;
    public const bool DefaultFirstAttackSlotSelected = true;
    public const bool DefaultEditorNewDevicePerSession = false;
    public const bool DefaultSynchronizeContent = true;
    /// <summary>
    /// Decides the language when none has been stored yet.
    /// </summary>
    public const string DefaultCountryCode = "en";

    /// <summary>
    /// Packaged bundles are only containers, their pictures being compressed already: they load in place.
    /// </summary>
    public const AssetBundleCompression AssetBundlePlatformCompression = AssetBundleCompression.Uncompressed;

    public const CsvTableCompression CsvPlatformCompression = CsvTableCompression.Compressed;

    /// <summary>
    /// The arguments never change, so one instance per property serves every announcement.
    /// </summary>
    private static readonly PropertyChangedEventArgs s_soundChanged = new(nameof(Sound));
    private static readonly PropertyChangedEventArgs s_musicChanged = new(nameof(Music));
    private static readonly PropertyChangedEventArgs s_languageChanged = new(nameof(Language));
    private static readonly PropertyChangedEventArgs s_firstAttackSlotSelectedChanged =
        new(nameof(FirstAttackSlotSelected));

    /// <summary>
    /// Listeners must compare with this name, which is not that of the property.
    /// </summary>
    private static readonly PropertyChangedEventArgs s_notificationsChanged = new("NotificationsOn");

    private bool _sound;
    private bool _music;
    private bool _notifications;
    private bool _firstAttackSlotSelected;
    private SystemLanguage _sysLanguage;

    public event PropertyChangedEventHandler? PropertyChanged;

    /// <summary>
    /// Host and port start from the deployment settings and are neither read from nor written to
    /// the preferences.
    /// </summary>
    public string RemoteHost { get; set; } = settings.ServerHost;

    public int RemotePort { get; set; } = settings.ServerPort;

    public byte[]? KJGamePublicKey { get; } = settings.DecodePublicKey();

    public string? MasterHash { get; set; }

    /// <summary>The master hash of the package on top of which the cache was filled.</summary>
    public string? PackagedHash { get; set; }

    public PlayerSession Player { get; init; }

    /// <summary>
    /// Default and Custom share the empty name, while Player1 gives "Player1". A new session kind
    /// throws until it is given a case here.
    /// </summary>
    public string CurrentPlayer => Player switch
    {
        PlayerSession.Default or PlayerSession.Custom => "",
        PlayerSession.Player1 or PlayerSession.Player2 => Player.ToString(),
        _ => throw new NotImplementedException($"Current player '{Player}' not implemented."),
    };

    public Version Version { get; } = new(1, 0, 0);

    public int MajorVersion => Version.Major;

    public int MinorVersion => Version.Minor;

    /// <summary>
    /// Version calls its third number Build, so 1.0.0 gives 0 here.
    /// </summary>
    public int PatchVersion => Version.Build;

    public bool IsDevelopment => false;

    public bool SynchronizeContent { get; set; } = DefaultSynchronizeContent;

    /// <summary>Whether the level editor plays every session on a new device.</summary>
    public bool EditorNewDevicePerSession { get; set; } = DefaultEditorNewDevicePerSession;

    public RunningPlatform Platform => RunningPlatform.Android;

    public bool PrivacyPolicyAccepted { get; set; }

    public bool HideIsoWorldInMaximizedPopups { get; set; }

    public bool DefaultDoGoogleLoginAtStartup { get; set; }

    public bool DefaultDoFacebookLoginAtStartup { get; set; }

    public bool Sound
    {
        get => _sound;
        set => Switch(ref _sound, value, SoundKey, s_soundChanged);
    }

    public bool Music
    {
        get => _music;
        set => Switch(ref _music, value, MusicKey, s_musicChanged);
    }

    public bool Notifications
    {
        get => _notifications;
        set => Switch(ref _notifications, value, NotificationsKey, s_notificationsChanged);
    }

    public bool FirstAttackSlotSelected
    {
        get => _firstAttackSlotSelected;
        set => Switch(
            ref _firstAttackSlotSelected, value, FirstAttackSlotSelectedKey, s_firstAttackSlotSelectedChanged);
    }

    public SystemLanguage Language
    {
        get => _sysLanguage;
        set
        {
            // Setting the current value again writes nothing and raises nothing. So a player who
            // picks the default language on a first run leaves no stored entry.
            if (_sysLanguage != value)
            {
                _sysLanguage = value;
                // Stored as the text from GetISO, which Load hands to GetSystemLanguage to turn
                // back.
                preferences.SetString(LanguageKey, value.GetISO());
                Announce(s_languageChanged);
            }
        }
    }

    public void Load()
    {
        MasterHash = ReadText(MasterHashPrefsKey);
        PackagedHash = ReadText(PackagedHashPrefsKey);
        PrivacyPolicyAccepted = preferences.GetInt(InitialPrivacyPolicyShownPrefsKey) > 0;
        // This and the next setting are not stored, so each Load puts them back to their defaults.
        SynchronizeContent = DefaultSynchronizeContent;
        EditorNewDevicePerSession = DefaultEditorNewDevicePerSession;
        // The fields are set and not the properties, or loading would write the values back and
        // raise change events.
        _sound = IsOn(SoundKey, DefaultSound);
        _music = IsOn(MusicKey, DefaultMusic);
        _notifications = IsOn(NotificationsKey, DefaultNotifications);
        _firstAttackSlotSelected = IsOn(FirstAttackSlotSelectedKey, DefaultFirstAttackSlotSelected);
        _sysLanguage = LanguageExtensions.GetSystemLanguage(preferences.GetString(LanguageKey, DefaultCountryCode));
    }

    public void LoadConfigFromGlobals(CsvDataTable<ClientGlobalData> globals)
    {
        HideIsoWorldInMaximizedPopups = globals.Rows.Require("HIDE_ISO_WORLD_IN_MAXIMIZED_POPUPS").First.BooleanValue;
        DefaultDoGoogleLoginAtStartup = globals.Rows.Require("GOOGLE_SIGNIN_AT_STARTUP").First.BooleanValue;
        // Set to false whatever the table holds; the other two values come from its rows.
        DefaultDoFacebookLoginAtStartup = false;
    }

    public void Save()
    {
        // A missing hash is stored as empty text, which ReadText turns back into null, so null
        // survives a save and a load.
        preferences.SetString(MasterHashPrefsKey, MasterHash ?? "");
        preferences.SetString(PackagedHashPrefsKey, PackagedHash ?? "");
        preferences.SetInt(InitialPrivacyPolicyShownPrefsKey, PrivacyPolicyAccepted ? 1 : 0);
        preferences.Save();
    }

    private string? ReadText(string key) => preferences.GetString(key) is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Only a stored 1 counts as on. With no entry, a fallback of true is read as 1 and gives true;
    /// a stored 0 gives false whatever the fallback.
    /// </summary>
    private bool IsOn(string key, bool fallback) => preferences.GetInt(key, fallback ? 1 : 0) == 1;

    /// <summary>
    /// Takes the field by reference so that the four switches share one rule: an equal value does
    /// nothing, and a new one is in the field before listeners hear of it, so they read the new
    /// state.
    /// </summary>
    private void Switch(ref bool setting, bool value, string key, PropertyChangedEventArgs change)
    {
        if (setting != value)
        {
            setting = value;
            preferences.SetInt(key, value ? 1 : 0);
            Announce(change);
        }
    }

    private void Announce(PropertyChangedEventArgs change)
    {
        // Flushed before the event, so the setting is kept even if a listener throws. This is the
        // preferences' own Save: changed hashes or a new privacy answer still wait for the Save of
        // this class.
        preferences.Save();
        PropertyChanged?.Invoke(this, change);
    }

    /// <summary>
    /// The servers the game knows by itself. It ships with its own, which runs on this machine; a deployment that
    /// plays elsewhere names its host in the settings file.
    /// </summary>
    public static class RemoteHosts
    {
        public const string Local = "127.0.0.1";
        /// <summary>
        /// DefaultRemoteHost takes its value from here, so a change moves that default as well.
        /// </summary>
        public const string Production = Local;
    }
}
