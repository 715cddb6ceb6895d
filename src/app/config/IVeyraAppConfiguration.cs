using System.ComponentModel;

namespace KJGame.App;

/// <summary>Where the server is, which versions the client has, and the player's own settings.</summary>
public interface IVeyraAppConfiguration : INotifyPropertyChanged
{
    /// <summary>A change lasts until the process ends.</summary>
    string RemoteHost { get; set; }

    int RemotePort { get; }

    /// <summary>The server's long-term public key, against which the login is sealed.</summary>
    byte[]? KJGamePublicKey { get; }

    /// <summary>The master hash of the content that the client holds. Kept by <see cref="Save"/>.</summary>
    string? MasterHash { get; set; }

    /// <summary>The name of the stored player profile; empty for the usual one.</summary>
    string CurrentPlayer { get; }

    int MajorVersion { get; }

    int MinorVersion { get; }

    Version Version { get; }

    bool IsDevelopment { get; }

    bool SynchronizeContent { get; }

    RunningPlatform Platform { get; }

    /// <summary>Kept by <see cref="Save"/>.</summary>
    bool PrivacyPolicyAccepted { get; set; }

    bool Sound { get; set; }

    bool Music { get; set; }

    /// <summary>Its change is announced as "NotificationsOn".</summary>
    bool Notifications { get; set; }

    SystemLanguage Language { get; }

    bool FirstAttackSlotSelected { get; set; }

    bool HideIsoWorldInMaximizedPopups { get; }

    bool DefaultDoGoogleLoginAtStartup { get; }

    bool DefaultDoFacebookLoginAtStartup { get; }

    void Save();
}
