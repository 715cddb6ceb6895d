/*
 * Turns a village into JSON text and back, with one key for each part. Writing goes through
 * WriteDocument, which supplies the outer braces, while WriteProperty and WriteArray supply the
 * keys and rows. Reading goes through ReadDocument, which hands each key to a callback that must
 * consume the value behind it. ReadProperty is that callback for a whole village, and a lambda in
 * FromTombStonesJson is the one for tombstones. A key added to ToJson needs its counterpart in
 * ReadProperty, or it is skipped on reading.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace KJGame.Logic.Model;

// The document in which a village is stored and sent, and the smaller one for the tombstones that a battle left.
public sealed partial class Village
{
    private const int JsonIndentation = 4;

    /// <summary>Reads a village and makes it the level's. After a failure the level keeps what was read.</summary>
    public static Village FromJson(string value, Level level)
    {
        // Checked first, so that blank text or a null level fails before the level's present
        // village is replaced.
        ThrowIfMissing(value, level);
        var village = new Village(level);
        level.Village = village;
        ReadDocument(value, village.ReadProperty);
        // Runs only once the whole document has been read; an exception while reading passes it
        // by.
        village.WasLoaded();
        return village;
    }

    /// <summary>Adds the tombstones of a battle to the level's village.</summary>
    public static void FromTombStonesJson(string value, Level level)
    {
        ThrowIfMissing(value, level);
        // The tombstones go into a village that must already be there; unlike FromJson, this makes
        // none.
        Village village = level.HasVillage ? level.Village : throw new ArgumentNullException("Level.Village");
        ReadDocument(value, (reader, key) =>
        {
            if (key == "tomb_stones")
            {
                village.ReadTombStonesArray(reader);
            }
            else
            {
                // Moves the reader past the whole value, nested objects and arrays included, so
                // that it stands ready for the next key.
                reader.Skip();
            }
        });
    }

    /// <summary>
    /// Each method passed here is called right after its key was written, so it has to write
    /// exactly one complete value.
    /// </summary>
    public string ToJson(bool indent = false) => WriteDocument(indent, writer =>
    {
        writer.WritePropertyName("exp_ver");
        writer.WriteValue(ExperienceVersion);
        WriteProperty(writer, "buildings", WriteBuildingArray);
        WriteProperty(writer, "obstacles", WriteObstacleArray);
        WriteProperty(writer, "traps", WriteTrapArray);
        WriteProperty(writer, "decos", WriteDecorationArray);
        WriteProperty(writer, "food", WriteFood);
        WriteProperty(writer, "obs_respawn_vars", ObstacleRespawnVars.ToJsonWriter);
        WriteProperty(writer, "worker_man", WorkerManager.ToJsonWriter);
    });

    public string ToTombstonesJson(bool indent = false) =>
        WriteDocument(indent, writer => WriteProperty(writer, "tomb_stones", WriteTombStonesArray));

    private static void ThrowIfMissing(string value, Level level)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new ArgumentNullException(nameof(value));
        }

        ArgumentNullException.ThrowIfNull(level, nameof(Level));
    }

    private static string WriteDocument(bool indent, Action<JsonWriter> writeProperties)
    {
        // The invariant culture keeps the text independent of the machine's regional settings.
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text)
        {
            Formatting = indent ? Formatting.Indented : Formatting.None,
            Indentation = JsonIndentation,
        };
        writer.WriteStartObject();
        writeProperties(writer);
        writer.WriteEndObject();
        // The closing brace is already in the text here, although the writer is disposed of only
        // on the way out.
        return text.ToString();
    }

    private static void WriteProperty(JsonWriter writer, string key, Action<JsonWriter> writeValue)
    {
        writer.WritePropertyName(key);
        writeValue(writer);
    }

    private static void WriteArray(JsonWriter writer, IEnumerable<VillageObject?> row)
    {
        writer.WriteStartArray();
        foreach (VillageObject? obj in row)
        {
            // An empty cell writes nothing, not even a null. A row of object, empty, object gives
            // an array of two, so a place in the array is not a place in the row.
            obj?.ToJsonWriter(writer);
        }

        writer.WriteEndArray();
    }

    private static void ReadDocument(string value, Action<JsonReader, string> readProperty)
    {
        using var reader = new JsonTextReader(new StringReader(value));
        reader.ReadObject(key => readProperty(reader, key));
    }

    /// <summary>
    /// The factory is asked for an object each time an element is to be read, and that object then
    /// reads its own properties.
    /// </summary>
    private static void ReadArray(JsonReader reader, Func<VillageObject> newObject) =>
        reader.ReadArrayOfObjects(() => newObject().FromJsonReader(reader));

    private void WriteBuildingArray(JsonWriter writer) => WriteArray(writer, GetBuildings());

    private void WriteObstacleArray(JsonWriter writer) => WriteArray(writer, GetObstacles());

    private void WriteTrapArray(JsonWriter writer) => WriteArray(writer, GetTraps());

    private void WriteDecorationArray(JsonWriter writer) => WriteArray(writer, GetDecorations());

    /// <summary>
    /// Tombstones are obstacles, so they are picked from that row. Both flags must hold: one from
    /// an earlier battle is left out, and so are empty cells, which the pattern does not match.
    /// </summary>
    private void WriteTombStonesArray(JsonWriter writer) => WriteArray(
        writer, GetObstacles().Where(each => each is { Data.IsTombstone: true, IsTombStoneOfCurrentBattle: true }));

    /// <summary>
    /// The collector writes bare properties without braces, so the object around them is opened and
    /// closed here.
    /// </summary>
    private void WriteFood(JsonWriter writer)
    {
        writer.WriteStartObject();
        FoodCollector.ToJsonWriter(writer);
        writer.WriteEndObject();
    }

    private void ReadProperty(JsonReader reader, string key)
    {
        // Chosen by key, so the parts may come in another order than ToJson writes them. Unknown
        // keys are skipped, "tomb_stones" among them, as that belongs to the smaller document.
        Action<JsonReader> read = key switch
        {
            "exp_ver" => value => ExperienceVersion = value.ReadRequiredInt(),
            "buildings" => ReadBuildingArray,
            "obstacles" => ReadObstacleArray,
            "traps" => ReadTrapArray,
            "decos" => ReadDecorationArray,
            "food" => ReadFood,
            "obs_respawn_vars" => ObstacleRespawnVars.FromJsonReader,
            "worker_man" => WorkerManager.FromJsonReader,
            _ => value => value.Skip(),
        };
        read(reader);
    }

    private void ReadBuildingArray(JsonReader reader) => ReadArray(reader, () => Building.GetInstance(this, false));

    private void ReadObstacleArray(JsonReader reader) => ReadArray(reader, () => Obstacle.GetInstance(this, false));

    private void ReadTrapArray(JsonReader reader) => ReadArray(reader, () => Trap.GetInstance(this, false));

    private void ReadDecorationArray(JsonReader reader) => ReadArray(reader, () => Decoration.GetInstance(this, false));

    /// <summary>
    /// Nothing is cleared beforehand, so the obstacles that the village already has stay beside the
    /// tombstones.
    /// </summary>
    private void ReadTombStonesArray(JsonReader reader) => ReadObstacleArray(reader);

    /// <summary>
    /// The collector expects "res_time", "total" and "produced" first and in this order, and throws
    /// otherwise. What follows them is skipped up to the end of the object.
    /// </summary>
    private void ReadFood(JsonReader reader)
    {
        reader.ReadStartObject();
        FoodCollector.FromJsonReader(reader);
        reader.ReadProperties(_ => reader.Skip());
    }
}
