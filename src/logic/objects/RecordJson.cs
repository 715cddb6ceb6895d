using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>Reads and writes the single keys of an object's record in the village document.</summary>
internal static class RecordJson
{
    /// <summary>Moves to the record's next key; null at the record's end.</summary>
    public static string? ReadKey(this JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType is JsonToken.PropertyName or JsonToken.EndObject)
            {
                return reader.Value as string;
            }
        }

        throw new JsonException("The village document ends too soon.");
    }

    public static bool ReadRequiredBool(this JsonReader reader) =>
        reader.ReadAsBoolean() ?? throw new JsonException($"Expected a boolean at '{reader.Path}'.");

    public static void WriteInt(this JsonWriter writer, string key, int value)
    {
        writer.WritePropertyName(key);
        writer.WriteValue(value);
    }

    /// <summary>Leaves the key out when it has the value that a reader assumes anyway.</summary>
    public static void WriteIntUnless(this JsonWriter writer, string key, int value, int assumed)
    {
        if (value != assumed)
        {
            writer.WriteInt(key, value);
        }
    }

    public static void WriteFlagIfSet(this JsonWriter writer, string key, bool flag)
    {
        if (flag)
        {
            writer.WritePropertyName(key);
            writer.WriteValue(true);
        }
    }
}
