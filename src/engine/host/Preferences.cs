using System.Globalization;
using System.Text.Json;

namespace KJGame.Engine;

/// <summary>
/// Small values kept between runs, in one file with a last good copy beside it. The host saves them when the game is
/// minimised or quits. Safe on any thread.
/// </summary>
public sealed class Preferences
{
    private readonly Lock _lock = new();
    private readonly string _file;
    private readonly string _what;
    private Dictionary<string, string> _values;
    private bool _hasChanges;
    private bool _isHeld;
    private bool _isCopyHeld;

    // The values of the file while those of a file set aside are tried in their place; null when none are.
    private Dictionary<string, string>? _own;

    /// <summary>
    /// Reads the file, or its last good copy when the file is missing or damaged. A damaged file, or copy, is set aside
    /// and reported, never overwritten. When neither can be read, both are left as they are and nothing is saved until
    /// <see cref="SetAside"/>.
    /// </summary>
    /// <param name="what">What the values are, for the log: "preferences", "sign-in identity".</param>
    public Preferences(string file, string what = "preferences")
    {
        _file = file;
        _what = what;
        var copy = PrivateFile.CopyOf(file);
        var (values, fault) = Read(file);
        if (values is not null)
        {
            _values = values;
            if (Read(copy).Fault is { } copyIsDamaged)
            {
                EngineLog.Warning(
                    $"The last good copy of the {what}, '{copy}', is damaged ({copyIsDamaged}) and was set aside as "
                    + $"'{PrivateFile.SetAside(copy)}'.");
            }

            // A copy that is missing or behind is brought up to date by the next save.
            _hasChanges = PrivateFile.TryRead(copy) != PrivateFile.TryRead(file);
            return;
        }

        (values, var copyFault) = Read(copy);
        if (values is not null)
        {
            _values = values;
            _hasChanges = true;
            EngineLog.Warning(fault is null
                ? $"'{file}', which keeps the {what}, was missing; its last good copy has been read instead."
                : $"'{file}', which keeps the {what}, is damaged ({fault}) and was set aside as "
                    + $"'{PrivateFile.SetAside(file)}'; its last good copy has been read instead.");
            return;
        }

        _values = [];
        if (fault is not null || copyFault is not null)
        {
            IsUnreadable = _isHeld = true;
            EngineLog.Error(
                $"'{file}', which keeps the {what}, cannot be read, nor its last good copy, and both are left as "
                + "they are: "
                + (fault ?? copyFault));
        }
    }

    /// <summary>
    /// Raised, on the thread that saved, when a file refused a save although the folder took it: the values stay
    /// unsaved, and the fault, which names the file and says what to do, is logged.
    /// </summary>
    public event Action<UnwritableFileException>? WriteRefused;

    /// <summary>
    /// Whether values were kept here but neither the file nor its copy can be read. They are then empty, and nothing is
    /// saved until <see cref="SetAside"/>.
    /// </summary>
    public bool IsUnreadable { get; private set; }

    /// <summary>The file they are kept in.</summary>
    public string FilePath => _file;

    /// <summary>The names of all the values, as they are at this moment.</summary>
    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_lock)
            {
                return [.. _values.Keys];
            }
        }
    }

    public bool Has(string key) => Find(key) is not null;

    public string GetString(string key, string fallback = "") => Find(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(Find(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value) => Change(values => values[key] = value);

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void Delete(string key) => Change(values => values.Remove(key));

    public void DeleteAll() => Change(values => values.Clear());

    /// <summary>
    /// Writes the file, and its copy unless that is held, if anything has changed and the old ones are not kept as they
    /// are.
    /// </summary>
    public void Save()
    {
        UnwritableFileException refused;
        lock (_lock)
        {
            if (!_hasChanges || _isHeld || _own is not null)
            {
                return;
            }

            var text = JsonSerializer.Serialize(_values, PreferencesFormat.Default.DictionaryStringString);
            try
            {
                if (_isCopyHeld)
                {
                    PrivateFile.Write(_file, text);
                }
                else
                {
                    PrivateFile.WriteWithCopy(_file, text);
                }

                _hasChanges = false;
                return;
            }
            catch (UnwritableFileException error)
            {
                EngineLog.Error($"The {_what} cannot be saved. {error.Message} ({error.InnerException?.Message})");
                refused = error;
            }
        }

        WriteRefused?.Invoke(refused);
    }

    /// <summary>
    /// Lets saves write the file alone, until <see cref="KeepAsGood"/>: for values that are a good copy only once
    /// something outside has vouched for them.
    /// </summary>
    public void HoldCopy()
    {
        lock (_lock)
        {
            _isCopyHeld = true;
        }
    }

    /// <summary>The values have been vouched for: the next save, and every later one, writes the copy too.</summary>
    public void KeepAsGood()
    {
        lock (_lock)
        {
            _isCopyHeld = false;
            _hasChanges = true;
        }
    }

    /// <summary>Leaves the file and its copy as they are: nothing is saved until <see cref="SetAside"/>.</summary>
    public void Hold()
    {
        lock (_lock)
        {
            _isHeld = true;
        }
    }

    /// <summary>
    /// Reads the last good copy in place of the file, when the file's values fail a test that the copy's pass. The
    /// file is then set aside as wrong; the test may look at the values through this object while it runs.
    /// </summary>
    /// <param name="isRight">Whether the values, as they are while it runs, are the right ones.</param>
    /// <param name="wrong">What is wrong with the file, for the log: "holds no sign-in".</param>
    public bool TakeCopyInstead(Func<bool> isRight, string wrong)
    {
        ArgumentNullException.ThrowIfNull(isRight);
        var (copy, _) = Read(PrivateFile.CopyOf(_file));
        Dictionary<string, string> own;
        lock (_lock)
        {
            if (copy is null || _isHeld)
            {
                return false;
            }

            (own, _values) = (_values, copy);
        }

        if (!isRight())
        {
            lock (_lock)
            {
                _values = own;
            }

            return false;
        }

        lock (_lock)
        {
            _hasChanges = true;
        }

        EngineLog.Warning(File.Exists(_file)
            ? $"'{_file}', which keeps the {_what}, {wrong} and {MoveAside(_file)}; its last good copy has been read "
                + "instead."
            : $"'{_file}', which keeps the {_what}, was missing; its last good copy has been read instead.");
        return true;
    }

    /// <summary>
    /// The files that the file and its copy were set aside as, the file's first and each the last one first: where the
    /// values that came before are kept.
    /// </summary>
    public IReadOnlyList<string> SetAsideFiles =>
        [
            .. PrivateFile.SoundAsideOf(_file),
            .. PrivateFile.SetAsideOf(_file),
            .. PrivateFile.SetAsideOf(PrivateFile.CopyOf(_file)),
        ];

    /// <summary>The file set aside whose values are being tried in place of the file's; null when none are.</summary>
    public string? TriedFile { get; private set; }

    /// <summary>
    /// Reads the values of a file that was set aside in place of these, to try them: nothing is saved, and no file is
    /// touched, until <see cref="Adopt"/>; <see cref="GiveBack"/> brings the file's values back. Says whether the file
    /// could be read.
    /// </summary>
    public bool TryInstead(string setAside)
    {
        var (values, _) = Read(setAside);
        lock (_lock)
        {
            if (values is null || _isHeld)
            {
                return false;
            }

            _own ??= _values;
            _values = values;
            TriedFile = setAside;
            return true;
        }
    }

    /// <summary>Ends a try: the values are again the file's, as they were before it.</summary>
    public void GiveBack()
    {
        lock (_lock)
        {
            if (_own is not null)
            {
                (_values, _own, TriedFile) = (_own, null, null);
            }
        }
    }

    /// <summary>
    /// The values tried have been vouched for: sets the file and its copy aside, so that the values they held stay
    /// within reach, and saves those tried in their place. The copy is written again at <see cref="KeepAsGood"/>.
    /// </summary>
    /// <param name="wrong">What is wrong with the file, for the log: "holds a sign-in that the server does not know".</param>
    public void Adopt(string wrong)
    {
        lock (_lock)
        {
            if (_own is null)
            {
                return;
            }

            var asides = string.Join(
                " and ",
                ((string[])[_file, PrivateFile.CopyOf(_file)])
                    .Where(File.Exists)
                    .Select(path => $"'{path}' {MoveAside(path)}"));
            EngineLog.Warning(
                $"'{TriedFile}', which was set aside before, has been read in place of '{_file}', which keeps the "
                + $"{_what} and {wrong}" + (asides.Length > 0 ? $"; {asides}." : "."));
            (_own, TriedFile) = (null, null);
            _isCopyHeld = _hasChanges = true;
        }

        Save();
    }

    /// <summary>
    /// Sets the file and its copy aside, so that these values, cleared or not, can be saved in their place.
    /// </summary>
    public void SetAside()
    {
        lock (_lock)
        {
            // What starts anew is the file's values, not those of a file that was being tried.
            if (_own is not null)
            {
                (_values, _own, TriedFile) = (_own, null, null);
            }

            foreach (var path in (string[])[_file, PrivateFile.CopyOf(_file)])
            {
                if (File.Exists(path))
                {
                    EngineLog.Warning($"'{path}', which kept the {_what}, {MoveAside(path)}.");
                }
            }

            IsUnreadable = _isHeld = false;
            _hasChanges = true;
        }
    }

    /// <summary>
    /// Sets aside the file or its copy, whose values give way to others, under a name for what it is: one that cannot
    /// be read as damaged, a sound one once only, under the file's own name. Says, for the log, where it went.
    /// </summary>
    private string MoveAside(string path)
    {
        if (Read(path).Values is null)
        {
            return $"was set aside as '{PrivateFile.SetAside(path)}'";
        }

        var (aside, wasThere) = PrivateFile.SetAsideSound(path, _file);
        return wasThere ? $"was let go, for '{aside}' keeps the same already" : $"was set aside as '{aside}'";
    }

    /// <summary>The values of a file; none and no fault when it is missing, none and the fault when it is damaged.</summary>
    private static (Dictionary<string, string>? Values, string? Fault) Read(string file)
    {
        try
        {
            if (!File.Exists(file))
            {
                return (null, null);
            }

            var values = JsonSerializer.Deserialize(File.ReadAllText(file), PreferencesFormat.Default.DictionaryStringString);
            return values is null ? (null, "it holds no values") : (values, null);
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return (null, error.Message);
        }
    }

    private string? Find(string key)
    {
        lock (_lock)
        {
            return _values.GetValueOrDefault(key);
        }
    }

    private void Change(Action<Dictionary<string, string>> change)
    {
        lock (_lock)
        {
            change(_values);
            _hasChanges = true;
        }
    }
}
