using System.Globalization;
using System.Text.Json;

namespace KJGame.Engine;

/// <summary>
/// Small values kept between runs, in one file. The host saves them when the game is minimised or quits. Safe on any
/// thread.
/// </summary>
public sealed class Preferences
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Lock _lock = new();
    private readonly string _file;
    private readonly Dictionary<string, string> _values;
    private bool _hasChanges;

    /// <summary>Reads the file if there is one. A corrupt file is renamed and reported, never overwritten.</summary>
    public Preferences(string file)
    {
        _file = file;
        try
        {
            _values = File.Exists(file)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))
                    ?? throw new JsonException("It holds no values.")
                : [];
        }
        catch (JsonException error)
        {
            _values = [];
            EngineLog.Error($"The preferences are corrupt and were set aside as '{SetAside(file)}': {error.Message}");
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

    /// <summary>Writes the file, if anything has changed.</summary>
    public void Save()
    {
        lock (_lock)
        {
            if (_hasChanges)
            {
                PrivateFile.Write(_file, JsonSerializer.Serialize(_values, Indented));
                _hasChanges = false;
            }
        }
    }

    private static string SetAside(string file)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{file}.corrupt{number}")
            .First(name => !File.Exists(name));
        File.Move(file, aside);
        return aside;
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
