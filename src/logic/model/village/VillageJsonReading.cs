using Newtonsoft.Json;

namespace KJGame.Logic.Model;

/// <summary>The steps of reading a village document. Each refuses a text that ends too soon.</summary>
internal static class VillageJsonReading
{
    public static void ReadStartObject(this JsonReader reader) =>
        reader.Expect(JsonToken.StartObject, "Expected a JSON start object.");

    /// <summary>Reads the object that comes next, handing each key to a callback that consumes its value.</summary>
    public static void ReadObject(this JsonReader reader, Action<string> readValue)
    {
        reader.ReadStartObject();
        reader.ReadProperties(readValue);
    }

    /// <summary>Reads the remaining keys of the object that the reader is in, and its end.</summary>
    public static void ReadProperties(this JsonReader reader, Action<string> readValue)
    {
        while (reader.NextToken() != JsonToken.EndObject)
        {
            if (reader is { TokenType: JsonToken.PropertyName, Value: string key })
            {
                readValue(key);
            }
        }
    }

    /// <summary>Reads the array that comes next, calling back at the start of each object in it.</summary>
    public static void ReadArrayOfObjects(this JsonReader reader, Action readObject)
    {
        reader.Expect(JsonToken.StartArray, "Expected a JSON start array.");
        while (reader.NextToken() != JsonToken.EndArray)
        {
            if (reader.TokenType == JsonToken.StartObject)
            {
                readObject();
            }
        }
    }

    public static int ReadRequiredInt(this JsonReader reader) =>
        reader.ReadAsInt32() ?? throw new JsonException($"Expected an integer at '{reader.Path}'.");

    private static void Expect(this JsonReader reader, JsonToken token, string complaint)
    {
        if (!reader.Read() || reader.TokenType != token)
        {
            throw new JsonException(complaint);
        }
    }

    private static JsonToken NextToken(this JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The village document ends too soon.");
}
