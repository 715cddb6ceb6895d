namespace KJGame.App;

/// <summary>
/// Finds the player's sign-in on this computer: which device identifier unlocks it, and whether one that was kept here
/// can no longer be read. Until the player has agreed to start anew, such a loss leaves every file as it is.
/// </summary>
public sealed class StoredSignIn
{
    private readonly DeviceIdentity _device;
    private readonly Preferences _preferences;

    private StoredSignIn(DeviceIdentity device, Preferences preferences, string? lostFile)
    {
        _device = device;
        _preferences = preferences;
        LostFile = lostFile;
    }

    /// <summary>The file whose damage took a sign-in with it; null when none was lost.</summary>
    public string? LostFile { get; private set; }

    public bool IsLost => LostFile is not null;

    /// <summary>
    /// Gives the session the store that holds its sign-in, keyed by the identifier under which it was kept. A new
    /// player's identifier is kept at once; a lost sign-in's waits for <see cref="StartAfresh"/>.
    /// </summary>
    public static StoredSignIn Find(LocalSession session, DeviceIdentity device, Preferences preferences)
    {
        foreach (var id in device.Found)
        {
            session.SecurePreferences = StoreOf(id);
            if (session.HasStoredSignIn)
            {
                device.Keep(id);
                return new StoredSignIn(device, preferences, lostFile: null);
            }
        }

        session.SecurePreferences = StoreOf(device.Id);
        var lostFile = preferences.IsUnreadable ? preferences.FilePath
            : session.SecurePreferences.HasUnreadableEntries() ? device.FilePath
            : null;
        var found = new StoredSignIn(device, preferences, lostFile);
        if (lostFile is null)
        {
            device.Keep(device.Id);
        }
        else
        {
            EngineLog.Error(
                $"The sign-in kept on this computer cannot be read, because '{lostFile}' is missing or damaged.");
        }

        return found;
    }

    /// <summary>On the player's word: sets the unreadable files aside and keeps this computer's identifier.</summary>
    public void StartAfresh()
    {
        _preferences.StartAfresh();
        _device.Keep(_device.Id);
        LostFile = null;
    }

    private static SecurePreferences StoreOf(string deviceId) => new(deviceId, encryptKeys: true);
}
