/*
 * Converts a fingerprint to and from JSON, token by token. Read keeps the entry in progress in one
 * variable, which is null outside the list of files; ReadProperty uses it to tell a file's hash
 * from the master hash, since both have the same key. Write puts out the list first, then the
 * master hash and the version.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace KJGame.Data;

/// <summary>The document form of a fingerprint.</summary>
internal static class FingerprintJson
{
    private const string FilesKey = "files";
    private const string FileKey = "file";
    private const string DeferKey = "defer";
    private const string HashKey = "sha";
    private const string VersionKey = "version";
    private const int Indentation = 4;

    public static Fingerprint Read(string json)
    {
        // Strings that look like dates stay text.
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        var fingerprint = new Fingerprint();
        FingerprintFile? entry = null;
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonToken.PropertyName when reader.Value is FilesKey:
                    // Only an array opens the list; with another value, such as null, the entry
                    // stays as it was.
                    entry = reader.Read() && reader.TokenType == JsonToken.StartArray ? new FingerprintFile() : entry;
                    break;
                case JsonToken.PropertyName:
                    // ReadProperty consumes the value of a key it knows; the value of an unknown
                    // key is left for this loop to pass over.
                    ReadProperty(reader, fingerprint, entry);
                    break;
                // A closing brace completes an entry and a blank one is made ready for the next.
                // With two files the third, blank entry is dropped at the end of the array. The
                // root's own brace finds null and adds nothing.
                case JsonToken.EndObject when entry is not null:
                    fingerprint.Add(entry);
                    entry = new FingerprintFile();
                    break;
                case JsonToken.EndArray:
                    entry = null;
                    break;
            }
        }

        // The reader ends quietly where the text does; a document cut short would pass for a shorter list.
        return reader.Path.Length == 0 ? fingerprint : throw new JsonReaderException("The fingerprint is cut short.");
    }

    public static string Write(Fingerprint fingerprint, bool indent)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text)
        {
            Formatting = indent ? Formatting.Indented : Formatting.None,
            Indentation = Indentation,
        };

        writer.WriteStartObject();
        writer.WritePropertyName(FilesKey);
        writer.WriteStartArray();
        // The order of entries must survive, because ComputeMasterHash joins their hashes in list
        // order.
        foreach (var entry in fingerprint)
        {
            WriteEntry(writer, entry);
        }

        writer.WriteEndArray();
        WriteText(writer, HashKey, fingerprint.MasterHash);
        WriteText(writer, VersionKey, fingerprint.Version);
        writer.WriteEndObject();
        return text.ToString();
    }

    /// <summary>Reads one value; <paramref name="entry"/> is null outside the list of files.</summary>
    private static void ReadProperty(JsonReader reader, Fingerprint fingerprint, FingerprintFile? entry)
    {
        switch (reader.Value)
        {
            case FileKey when entry is not null:
                entry.Path = reader.ReadAsString();
                break;
            case DeferKey when entry is not null:
                // An explicit null is refused, while a missing key leaves Defer false.
                entry.Defer = reader.ReadAsBoolean() ?? throw new JsonReaderException("'defer' must be true or false.");
                break;
            // This guarded case must stand before the plain one below, or a file's hash would
            // overwrite the master hash.
            case HashKey when entry is not null:
                entry.Hash = reader.ReadAsString();
                break;
            case HashKey:
                fingerprint.MasterHash = reader.ReadAsString();
                break;
            case VersionKey:
                fingerprint.Version = reader.ReadAsString();
                break;
        }
    }

    private static void WriteEntry(JsonWriter writer, FingerprintFile entry)
    {
        writer.WriteStartObject();
        // The key is written only when true, as its absence reads back as false.
        if (entry.Defer)
        {
            writer.WritePropertyName(DeferKey);
            writer.WriteValue(true);
        }

        WriteText(writer, HashKey, entry.Hash);
        // ContentPath.IsSafe refuses backslashes, so "csv_logic\globals.csv" is written as
        // "csv_logic/globals.csv".
        WriteText(writer, FileKey, entry.Path?.Replace('\\', '/'));
        writer.WriteEndObject();
    }

    private static void WriteText(JsonWriter writer, string key, string? value)
    {
        writer.WritePropertyName(key);
        writer.WriteValue(value);
    }
}
