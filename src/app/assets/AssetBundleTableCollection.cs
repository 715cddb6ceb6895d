/*
 * Keeps bundle tables in an array of slots, with a dictionary that leads from a table's name to
 * its slot. Add puts a table into the first free slot and writes the slot number to the table's
 * ColumnIndex, which Contains and Remove later use to find it without a search. The dictionary and
 * the array must change together, or lookups by path and by slot would disagree.
 */
using System.Collections;
using System.Globalization;

namespace KJGame.App;

/// <summary>The loaded bundles by content path. Each keeps its slot, and a freed slot is used again.</summary>
public sealed class AssetBundleTableCollection : IReadOnlyCollection<AssetBundleTable>, IDisposable
{
    private const int InitialSlots = 64;
    private const string NullTable = " is Null";

    private readonly Dictionary<string, int> _path2index = new(InitialSlots);
    private AssetBundleTable?[] _tables = new AssetBundleTable?[InitialSlots];

    public int Count => _path2index.Count;

    /// <summary>
    /// An empty slot, or one past the end of the array, gives null; a negative index throws.
    /// </summary>
    public AssetBundleTable? this[int index] => index >= 0
        ? _tables.ElementAtOrDefault(index)
        : throw new ArgumentOutOfRangeException(
            index.ToString(CultureInfo.InvariantCulture), "Index must be non-negative and less than Count.");

    public AssetBundleTable? Get(string? path) =>
        path is not null && _path2index.TryGetValue(path, out var slot) ? _tables[slot] : null;

    public AssetBundleTable Require(string? path) =>
        Get(path) ?? throw new KeyNotFoundException($"The bundle '{path}' is not loaded.");

    public void Add(AssetBundleTable table)
    {
        ArgumentNullException.ThrowIfNull(table, NullTable);
        // The first null is the lowest free slot. When all 64 are taken the search gives -1, so
        // the new table goes to slot 64 and the array grows to 128.
        var slot = Array.IndexOf(_tables, null);
        if (slot < 0)
        {
            slot = _tables.Length;
            Array.Resize(ref _tables, 2 * slot);
        }

        // A name that is already present throws here, before the slot or the table is touched.
        _path2index.Add(table.Name, slot);
        _tables[slot] = table;
        table.ColumnIndex = slot;
    }

    /// <summary>Takes a table out and disposes it.</summary>
    public bool Remove(AssetBundleTable table)
    {
        if (!Contains(table))
        {
            return false;
        }

        table.Dispose();
        _path2index.Remove(table.Name);
        _tables[table.ColumnIndex] = null;
        return true;
    }

    public bool Contains(AssetBundleTable table)
    {
        ArgumentNullException.ThrowIfNull(table, NullTable);
        return this[table.ColumnIndex] == table;
    }

    /// <summary>Forgets every table without disposing it.</summary>
    public void Clear()
    {
        Array.Clear(_tables);
        _path2index.Clear();
    }

    /// <summary>Copies every slot, the empty ones too.</summary>
    public void CopyTo(AssetBundleTable?[] array, int arrayIndex) => _tables.CopyTo(array, arrayIndex);

    /// <summary>
    /// Goes in slot order and passes over empty slots.
    /// </summary>
    public IEnumerator<AssetBundleTable> GetEnumerator() => _tables.OfType<AssetBundleTable>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        foreach (var table in this)
        {
            table.Dispose();
        }

        Clear();
    }
}
