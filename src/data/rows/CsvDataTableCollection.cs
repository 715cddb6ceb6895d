using System.Collections;
using System.Globalization;

namespace KJGame.Data;

/// <summary>The loaded tables, each in the slot of its kind. Whoever adds from several threads locks.</summary>
public sealed class CsvDataTableCollection : IReadOnlyCollection<CsvDataTableBase>
{
    private const int InitialSlots = 32;
    private const int SpareSlots = 4;

    private CsvDataTableBase?[] _slots = new CsvDataTableBase?[InitialSlots];

    public int Count { get; private set; }

    /// <summary>The table of a kind, or null when none is loaded.</summary>
    public CsvDataTableBase? this[int tableIndex]
    {
        get
        {
            if (tableIndex < 0)
            {
                throw new ArgumentOutOfRangeException(
                    tableIndex.ToString(CultureInfo.InvariantCulture),
                    "Index must be non-negative and less than Count.");
            }

            return tableIndex < _slots.Length ? _slots[tableIndex] : null;
        }
    }

    public CsvDataTableBase? Get(int kindId) => _slots[kindId];

    public CsvDataTableBase? Get(Type type)
    {
        ArgumentNullException.ThrowIfNull(type, "Type is null!");
        return CsvData.IsDataClass(type)
            ? this[CsvData.GetKindID(type)]
            : throw new ArgumentException("type must be inherited from CsvData and non-abstract.", type.Name);
    }

    public CsvDataTable<T>? Get<T>()
        where T : CsvData => (CsvDataTable<T>?)this[KindOf<T>.Id];

    public CsvDataTableComposite<T>? GetComposite<T>()
        where T : CsvData => (CsvDataTableComposite<T>?)this[KindOf<T>.Id];

    public CsvDataTable<T> Get<T>(string subTableName)
        where T : CsvData => (GetComposite<T>() ?? throw NotLoaded<T>()).GetTable(subTableName);

    /// <summary>The rows of a table that must be loaded.</summary>
    public CsvDataRowCollection<T> Rows<T>()
        where T : CsvData => (Get<T>() ?? throw NotLoaded<T>()).Rows;

    public void Add(CsvDataTableBase table)
    {
        if (Contains(table))
        {
            throw new ArgumentException($"Already contain a table of same type.{table}");
        }

        if (table.KindID >= _slots.Length)
        {
            Array.Resize(ref _slots, table.KindID + SpareSlots);
        }

        _slots[table.KindID] = table;
        Count++;
    }

    /// <summary>Empties the slot of the table's kind, whichever table it holds.</summary>
    public bool Remove(CsvDataTableBase table)
    {
        if (!Contains(table))
        {
            return false;
        }

        _slots[table.KindID] = null;
        Count--;
        return true;
    }

    /// <summary>Whether any table of this table's kind is loaded.</summary>
    public bool Contains(CsvDataTableBase table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return this[table.KindID] is not null;
    }

    public void Clear()
    {
        Array.Clear(_slots);
        Count = 0;
    }

    /// <summary>Copies every slot, the empty ones too.</summary>
    public void CopyTo(CsvDataTableBase?[] array, int arrayIndex) => _slots.CopyTo(array, arrayIndex);

    public IEnumerator<CsvDataTableBase> GetEnumerator() => _slots.OfType<CsvDataTableBase>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static InvalidOperationException NotLoaded<T>() => new($"The table of {typeof(T).Name} is not loaded.");

    /// <summary>Remembers a data class's kind, since battles look tables up every tick.</summary>
    private static class KindOf<T>
        where T : CsvData
    {
        public static readonly int Id = CsvData.GetKindID(typeof(T));
    }
}
