using System.Collections.Concurrent;

namespace KJGame.Data;

/// <summary>
/// One level of one item of a table. A derived class's settable properties are the table's columns; a text column is
/// null where its cell is empty. Distances are in world units, 100 to a tile, unless a column counts tiles.
/// </summary>
public abstract class CsvData
{
    /// <summary>The highest row index that an id has room for.</summary>
    public const int MaxIndex = CsvDataRowRef.IdsPerKind - 1;

    private static readonly ConcurrentDictionary<Type, CsvData> Prototypes = new();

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

    internal static bool IsDataClass(Type type) => !type.IsAbstract && type.IsSubclassOf(typeof(CsvData));

    internal static CsvData Create(Type type) =>
        Activator.CreateInstance(type, nonPublic: true) as CsvData
        ?? throw new ArgumentException($"{type.Name} is no data class.", nameof(type));

    private static CsvData GetPrototype(Type type) => Prototypes.GetOrAdd(type, Create);
}
