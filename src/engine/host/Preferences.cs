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
    private readonly Dictionary<string, string> _values;
    private bool _hasChanges;

    /// <summary>
    /// Reads the file, or its last good copy when the file is missing or damaged. A damaged file is set aside and
    /// reported, never overwritten. When neither can be read, both are left as they are and nothing is saved until
    /// <see cref="StartAfresh"/>.
    /// </summary>
    public Preferences(string file)
    {
        _file = file;
        var copy = PrivateFile.CopyOf(file);
        var (values, fault) = Read(file);
        if (values is not null)
        {
            _values = values;

            // A copy that is missing, damaged or behind is brought up to date by the next save.
            _hasChanges = PrivateFile.TryRead(copy) != PrivateFile.TryRead(file);
            return;
        }

        (values, var copyFault) = Read(copy);
        if (values is not null)
        {
            _values = values;
            _hasChanges = true;
            EngineLog.Warning(fault is null
                ? $"The preferences '{file}' were missing and have been read from their last good copy."
                : $"The preferences '{file}' are damaged ({fault}) and have been read from their last good copy; "
                    + $"the damaged file was set aside as '{PrivateFile.SetAside(file)}'.");
            return;
        }

        _values = [];
        if (fault is not null || copyFault is not null)
        {
            IsUnreadable = true;
            EngineLog.Error(
                $"The preferences '{file}' cannot be read, nor their last good copy, and are left as they are: "
                + (fault ?? copyFault));
        }
    }

    /// <summary>
    /// Whether preferences were kept here but neither the file nor its copy can be read. They are then empty, and
    /// nothing is saved until <see cref="StartAfresh"/>.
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

    /// <summary>Writes the file and its copy, if anything has changed and the old ones have not been left unread.</summary>
    public void Save()
    {
        lock (_lock)
        {
            if (_hasChanges && !IsUnreadable)
            {
                PrivateFile.WriteWithCopy(_file, JsonSerializer.Serialize(_values, PreferencesFormat.Default.DictionaryStringString));
                _hasChanges = false;
            }
        }
    }

    /// <summary>Sets the unreadable file and copy aside, so that these preferences, empty, can be saved.</summary>
    public void StartAfresh()
    {
        lock (_lock)
        {
            if (!IsUnreadable)
            {
                return;
            }

            foreach (var path in (string[])[_file, PrivateFile.CopyOf(_file)])
            {
                if (File.Exists(path))
                {
                    EngineLog.Warning($"The unreadable preferences '{path}' were set aside as '{PrivateFile.SetAside(path)}'.");
                }
            }

            IsUnreadable = false;
            _hasChanges = true;
        }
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
