namespace KJGame.Data;

/// <summary>
/// One level of one item of a table. A derived class's settable properties are the table's columns; a text column is
/// null where its cell is empty. Distances are in world units, 100 to a tile, unless a column counts tiles.
/// </summary>
public abstract class CsvData
{
    /// <summary>The highest row index that an id has room for.</summary>
    public const int MaxIndex = CsvDataRowRef.IdsPerKind - 1;

    // Tables load on several threads at once, and each data class must have exactly one prototype.
    private static readonly Lock PrototypeSync = new();
    private static readonly Dictionary<Type, CsvData> Prototypes = [];

    /// <summary>The item's name, the same on all its levels.</summary>
    public string Name { get; set; } = "";

    /// <summary>The number of the table, and the millions of its ids.</summary>
    [CsvIgnore]
    public abstract int KindId { get; }

    [CsvIgnore]
    public CsvDataRowRef? RowRef { get; internal set; }

    /// <summary>The global id of the item, or -1 for an object that belongs to no table.</summary>
    [CsvIgnore]
    public int Id => RowRef?.Id ?? -1;

    private int MinId => KindId * CsvDataRowRef.IdsPerKind;

    private int MaxId => MinId + MaxIndex;

    public static int GetKindID(Type type) => GetPrototype(type).KindId;

    /// <summary>The shared blank object of a data class, for checking and converting ids of its kind.</summary>
    public static T GetInstance<T>()
        where T : CsvData => (T)GetPrototype(typeof(T));

    public int GetIndex(int dataId) => dataId - MinId;

    public bool InvalidDataID(int dataId) => dataId < MinId || dataId > MaxId;

    public string GetArgsOutOfRangeMessage(string paramName) => $"{paramName} must be between {MinId} and {MaxId}.";

    /// <summary>Whether a class can be a table's: every data class derives from this one directly.</summary>
    internal static bool IsDataClass(Type type) => !type.IsAbstract && type.BaseType == typeof(CsvData);

    internal static CsvData Create(Type type) =>
        Activator.CreateInstance(type, nonPublic: true) as CsvData
        ?? throw new ArgumentException($"{type.Name} is no data class.", nameof(type));

    private static CsvData GetPrototype(Type type)
    {
        lock (PrototypeSync)
        {
            if (!Prototypes.TryGetValue(type, out var prototype))
            {
                prototype = Create(type);
                Prototypes.Add(type, prototype);
            }

            return prototype;
        }
    }
}
