using Newtonsoft.Json;

namespace KJGame.Logic.Objects;

/// <summary>Reads the keys that every object's record in the village document has, and checks them.</summary>
/// <param name="reader">Stands on the start of the record.</param>
/// <param name="kindName">What error messages call the object.</param>
internal sealed class ObjectRecord(JsonReader reader, string kindName)
{
    private readonly int _depth = reader.Depth;
    private int? _id;
    private int? _dataId;
    private int _x = -1;
    private int _y = -1;

    public int Id => Require(_id, "id");

    public int DataId => Require(_dataId, "data");

    public Vec2Int Tile => new(_x, _y);

    public static CsvDataRow<T> RequireRow<T>(AssetManager assets, int dataId)
        where T : CsvData =>
        assets.Rows<T>().Find(dataId)
        ?? throw new InvalidOperationException($"Could not find CsvDataRow with ID '{dataId}'.");

    /// <summary>The next key that the caller must deal with, or null at the end of the record.</summary>
    public string? NextKey()
    {
        while (reader.ReadKey() is { } key)
        {
            switch (key)
            {
                case "id":
                    _id = reader.ReadRequiredInt();
                    break;
                case "data":
                    _dataId = reader.ReadRequiredInt();
                    break;
                case "x":
                    _x = reader.ReadRequiredInt();
                    break;
                case "y":
                    _y = reader.ReadRequiredInt();
                    break;
                default:
                    return key;
            }
        }

        return null;
    }

    /// <summary>Passes over whatever is left of the record.</summary>
    public void SkipToEnd()
    {
        bool hasMore = true;
        while (hasMore && reader.Depth > _depth)
        {
            hasMore = reader.Read();
        }
    }

    public int Require(int? value, string key) =>
        value ?? throw new InvalidOperationException(
            $"{kindName} JSON at {reader.Path} does not contain a '{key}' field.");

    /// <summary>Fails unless the record has an id and a data id.</summary>
    public void RequireIds()
    {
        Require(_id, "id");
        Require(_dataId, "data");
    }

    /// <summary>The data row that the record names.</summary>
    public CsvDataRow<T> GetRow<T>(AssetManager assets, string gapAfterPath = " ")
        where T : CsvData
    {
        T prototype = CsvData.GetInstance<T>();
        if (prototype.InvalidDataID(DataId))
        {
            throw new InvalidOperationException(
                $"{kindName} JSON at {reader.Path}{gapAfterPath}contained an invalid {typeof(T).Name} ID. "
                + prototype.GetArgsOutOfRangeMessage("Data ID"));
        }

        return RequireRow<T>(assets, DataId);
    }

    /// <summary>The first level of the data row that the record names.</summary>
    public T GetData<T>(AssetManager assets, string gapAfterPath = " ")
        where T : CsvData =>
        GetRow<T>(assets, gapAfterPath)[0]
        ?? throw new InvalidOperationException($"Could not find {typeof(T).Name} with ID '{DataId}'.");
}
