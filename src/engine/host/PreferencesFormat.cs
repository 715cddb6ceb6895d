using System.Text.Json.Serialization;

namespace KJGame.Engine;

/// <summary>
/// How the preferences file is read and written, worked out when the game is built: found by reflection instead, it
/// held up the first save of a start by a few tenths of a second.
/// </summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class PreferencesFormat : JsonSerializerContext;
