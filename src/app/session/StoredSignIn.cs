namespace KJGame.App;

/// <summary>
/// Finds the player's sign-in on this computer: which device identifier unlocks it, which of the preferences files
/// holds it, and whether one that was kept here can no longer be read. Until the player has agreed to start anew, such
/// a loss leaves every file as it is. The preferences become a good copy only once the home that the sign-in in them
/// brought has been read, so that the last copy is always a sign-in to go back to.
/// </summary>
public sealed class StoredSignIn
{
    // Set when the player has asked for a new village, or cleared the preferences, until the server has made one: a
    // game quit meanwhile finds the old sign-in gone and the device identifier still there, which would otherwise be
    // told as a loss.
    private const string NewVillageAskedKey = "sign-in:new-village-asked";

    private readonly LocalSession _session;
    private readonly DeviceIdentity _device;
    private readonly Preferences _preferences;

    private StoredSignIn(LocalSession session, DeviceIdentity device, Preferences preferences, Loss? loss)
    {
        _session = session;
        _device = device;
        _preferences = preferences;
        LostFile = loss?.File;
        LostWith = loss?.With;
    }

    /// <summary>The file whose damage or loss took a sign-in with it; null when none was lost.</summary>
    public string? LostFile { get; private set; }

    /// <summary>
    /// The device identifier's file, when it holds a well-formed identifier under which the sign-in in
    /// <see cref="LostFile"/> was not kept: one of the two is another computer's, or was replaced, and which one no
    /// file tells.
    /// </summary>
    public string? LostWith { get; private set; }

    public bool IsLost => LostFile is not null;

    /// <summary>
    /// Gives the session the store that holds its sign-in, keyed by the identifier under which it was kept. A new
    /// player's identifier is kept once the server has accepted the new account; a lost sign-in's waits for
    /// <see cref="StartAfresh"/>.
    /// </summary>
    public static StoredSignIn Find(LocalSession session, DeviceIdentity device, Preferences preferences)
    {
        preferences.HoldCopy();
        const string Wrong = "holds no sign-in that this computer can read";
        if (FindIn(session, device) || preferences.TakeCopyInstead(() => FindIn(session, device), Wrong))
        {
            return new StoredSignIn(session, device, preferences, loss: null);
        }

        session.SecurePreferences = StoreOf(device.Id);
        var loss = LossOf(session, device, preferences);
        if (loss is { With: { } deviceFile })
        {
            preferences.Hold();
            EngineLog.Error(
                $"The sign-in kept on this computer cannot be read: '{loss.File}' was kept under another device "
                + $"identifier than '{deviceFile}' holds, and one of the two is another computer's or was replaced.");
        }
        else if (loss is not null)
        {
            preferences.Hold();
            EngineLog.Error(
                $"The sign-in kept on this computer cannot be read: '{loss.File}' is missing, damaged or wrong.");
        }

        return new StoredSignIn(session, device, preferences, loss);
    }

    /// <summary>
    /// The server has accepted the sign-in: keeps the identifier that unlocks it. The reply may still have named
    /// another account, and the home that follows may never come: the preferences' last good copy waits for
    /// <see cref="HomeLoaded"/>.
    /// </summary>
    public void Accepted()
    {
        _device.Keep(_device.Id);
        _preferences.Delete(NewVillageAskedKey);
    }

    /// <summary>
    /// The home that followed the login has been read: the preferences, which hold the sign-in that brought it, are
    /// written with their last good copy at once, and so is every later save.
    /// </summary>
    public void HomeLoaded()
    {
        _preferences.KeepAsGood();
        _preferences.Save();
    }

    /// <summary>
    /// The server does not recognise the sign-in of the session. When the last good copy of the preferences holds
    /// another one that this computer can read, the last whose home came, the file is set aside as wrong and the copy
    /// read in its place; the session is then to be loaded again. Says whether that was so.
    /// </summary>
    public bool TakeLastGoodInstead()
    {
        var (refusedId, refusedToken) = (_session.UserId, _session.UserToken);
        var store = _session.SecurePreferences;
        const string Wrong = "holds a sign-in that the server does not recognise";
        if (_preferences.TakeCopyInstead(
                () => FindIn(_session, _device) && !_session.HoldsSignIn(refusedId, refusedToken), Wrong))
        {
            return true;
        }

        _session.SecurePreferences = store;
        return false;
    }

    /// <summary>The server has refused the sign-in: nothing is saved until <see cref="StartAfresh"/>.</summary>
    public void Refused() => _preferences.Hold();

    /// <summary>
    /// On the player's word: sets the files that held the old sign-in aside, keeping the settings, so that a new
    /// village can be made.
    /// </summary>
    public void StartAfresh()
    {
        _preferences.SetAside();
        foreach (var key in _preferences.Keys.Where(SecurePreferences.IsEnciphered))
        {
            _preferences.Delete(key);
        }

        _preferences.SetInt(NewVillageAskedKey, 1);
        _preferences.Save();
        _session.SecurePreferences = StoreOf(_device.Id);
        LostFile = LostWith = null;
    }

    /// <summary>
    /// On the player's word: deletes every value of the preferences, in the file and in its last good copy alike, at
    /// once. The device identifier stays, and still unlocks whatever is kept later; but the next start is a first
    /// start, which the cleared sign-in does not make a loss.
    /// </summary>
    public void Clear()
    {
        _preferences.DeleteAll();
        _preferences.SetInt(NewVillageAskedKey, 1);
        _preferences.KeepAsGood();
        _preferences.Save();
    }

    /// <summary>Whether the preferences, as they are, hold a sign-in that an identifier found unlocks.</summary>
    private static bool FindIn(LocalSession session, DeviceIdentity device)
    {
        foreach (var id in device.Found)
        {
            session.SecurePreferences = StoreOf(id);
            if (session.HasStoredSignIn)
            {
                device.Keep(id);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The file to blame when no sign-in is found; none at a first start. A device identifier is kept only once a
    /// sign-in has been, so one that is there says that the preferences should hold it.
    /// </summary>
    private static Loss? LossOf(LocalSession session, DeviceIdentity device, Preferences preferences)
    {
        var wasKeptHere = (device.Found.Count > 0 || device.IsDamaged) && !preferences.Has(NewVillageAskedKey);
        if (preferences.IsUnreadable)
        {
            return new Loss(preferences.FilePath);
        }

        if (session.SecurePreferences.HasUnreadableEntries())
        {
            // Entries under another identifier: this computer's is gone, or one of the two files came from elsewhere.
            return device.Found.Count == 0
                ? new Loss(device.FilePath)
                : new Loss(preferences.FilePath, With: device.FilePath);
        }

        return wasKeptHere ? new Loss(preferences.FilePath) : null;
    }

    private static SecurePreferences StoreOf(string deviceId) => new(deviceId, encryptKeys: true);

    /// <summary>A file that took the sign-in with it, and the one it does not belong with, if that is what is wrong.</summary>
    private sealed record Loss(string File, string? With = null);
}
