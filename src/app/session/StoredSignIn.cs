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
    private const string Unrecognised = "holds a sign-in that the server does not recognise";

    private readonly LocalSession _session;
    private readonly DeviceIdentity _device;
    private readonly Preferences _preferences;

    // Every sign-in that the server has refused since the game started: none is tried twice, so that no two files
    // take turns.
    private readonly HashSet<(long UserId, string? Token)> _refused = [];

    // The store of the file's own sign-in, and the identifier that unlocks the one tried in its place, while the
    // sign-in of a file set aside is tried.
    private SecurePreferences? _ownStore;
    private string? _triedWith;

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
    /// The server has accepted the sign-in: keeps the identifier that unlocks it, and, when it is that of a file set
    /// aside, reads that file in place of the preferences. The reply may still have named another account, and the
    /// home that follows may never come: the preferences' last good copy waits for <see cref="HomeLoaded"/>.
    /// </summary>
    public void Accepted()
    {
        if (_triedWith is { } id)
        {
            _preferences.Adopt(Unrecognised);
            (_ownStore, _triedWith) = (null, null);
            _device.Keep(id);
        }
        else
        {
            _device.Keep(_device.Id);
        }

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
    /// read in its place. Else, when a file that the game set aside holds one, the last first, that sign-in is tried,
    /// and the files are left as they are until the server accepts it. The session is then to be loaded again. No
    /// sign-in that the server has refused is offered again. Says whether one was.
    /// </summary>
    public bool TakeLastGoodInstead()
    {
        _refused.Add((_session.UserId, _session.UserToken));
        EndTry();
        var store = _session.SecurePreferences;
        if (_preferences.TakeCopyInstead(() => FindIn(_session, _device) && !IsRefused(), Unrecognised))
        {
            return true;
        }

        _session.SecurePreferences = store;
        return TrySetAsideInstead();
    }

    /// <summary>The server has refused the sign-in: nothing is saved until <see cref="StartAfresh"/>.</summary>
    public void Refused() => _preferences.Hold();

    /// <summary>
    /// On the player's word: sets the files that held the old sign-in aside, keeping the settings, so that a new
    /// village can be made.
    /// </summary>
    public void StartAfresh()
    {
        EndTry();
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
        EndTry();
        _preferences.DeleteAll();
        _preferences.SetInt(NewVillageAskedKey, 1);
        _preferences.KeepAsGood();
        _preferences.Save();
    }

    /// <summary>
    /// Tries the sign-in of the last file set aside that holds one, unlocked by an identifier of this computer and not
    /// refused yet. Nothing is written: whatever was written meanwhile of the try is lost with it.
    /// </summary>
    private bool TrySetAsideInstead()
    {
        var own = _session.SecurePreferences;
        foreach (var file in _preferences.SetAsideFiles)
        {
            if (_preferences.TryInstead(file) && UnlockerOfANewSignIn() is { } id)
            {
                (_ownStore, _triedWith) = (own, id);
                EngineLog.Info(
                    $"The sign-in that '{file}' keeps, which the game set aside, is tried in place of that of "
                    + $"'{_preferences.FilePath}'.");
                return true;
            }

            _preferences.GiveBack();
        }

        _session.SecurePreferences = own;
        return false;
    }

    /// <summary>Ends the try of a file set aside, if one is under way: the file's own sign-in is the session's again.</summary>
    private void EndTry()
    {
        if (_ownStore is { } own)
        {
            _preferences.GiveBack();
            _session.SecurePreferences = own;
            (_ownStore, _triedWith) = (null, null);
        }
    }

    /// <summary>
    /// The identifier of this computer that unlocks a sign-in in the preferences as they are, which the server has not
    /// refused; null when none does. Writes nothing.
    /// </summary>
    private string? UnlockerOfANewSignIn()
    {
        foreach (var id in _device.Found)
        {
            _session.SecurePreferences = StoreOf(id);
            if (_session.HasStoredSignIn && !IsRefused())
            {
                return id;
            }
        }

        return null;
    }

    private bool IsRefused() => _refused.Any(refused => _session.HoldsSignIn(refused.UserId, refused.Token));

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
