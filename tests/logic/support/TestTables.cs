/*
 * Collects rows in memory, then writes them as CSV text for the loader to parse. The adding and
 * changing methods return the same instance, so calls chain, and their order matters: a row must
 * exist before it is changed or used as a model. Nothing is turned into text until Load, which
 * walks the game's table list and builds one in-memory file per table. Ordinary tables come from
 * the rows kept by type, composite ones from the animation sub-tables.
 */
using System.Reflection;

namespace KJGame.Logic.Tests;

/// <summary>Game tables written in code and read back through the real CSV loader.</summary>
public sealed class TestTables
{
    private const int CompositeWidth = 16;

    /// <summary>
    /// Each array is one row's levels, lowest first; only element 0 is used to find a row by name.
    /// </summary>
    private readonly Dictionary<Type, List<CsvData[]>> _tables = [];
    private readonly Dictionary<string, List<CsvData[]>> _animations = [];

    /// <summary>Appends a row. Each further level starts as a copy of the one before it.</summary>
    public TestTables Add<T>(T first, params Action<T>[] furtherLevels) where T : CsvData, new()
    {
        List<T> levels = [first];
        foreach (Action<T> change in furtherLevels)
        {
            // Copying the latest level makes changes accumulate: a value set for level 2 still
            // holds at level 3 unless changed again.
            T next = Copy(levels[^1]);
            change(next);
            levels.Add(next);
        }

        Rows(typeof(T)).Add([.. levels]);
        return this;
    }

    /// <summary>Appends a one-level row that differs from an existing one only as told.</summary>
    public TestTables AddLike<T>(string model, string name, Action<T> change) where T : CsvData, new()
    {
        // Only the model's first level is copied, so its further levels are not carried over.
        T data = Copy(Levels<T>(model).First());
        data.Name = name;
        change(data);
        return Add(data);
    }

    /// <summary>Changes every level of a row.</summary>
    public TestTables Change<T>(string name, Action<T> change) where T : CsvData
    {
        Levels<T>(name).ToList().ForEach(change);
        return this;
    }

    public TestTables Global(string key, int value) => SetGlobal(key, global => global.NumberValue = value);

    public TestTables Global(string key, bool value) => SetGlobal(key, global => global.BooleanValue = value);

    public TestTables AddAnimations(string subTable, params AnimationData[] animations)
    {
        // Assigning by key replaces animations given earlier for the same sub-table.
        _animations[subTable] = [.. animations.Select(animation => new CsvData[] { animation })];
        return this;
    }

    /// <summary>Gives a figure animations of one or more variants each.</summary>
    public TestTables AddAnimationVariants(string subTable, params AnimationData[][] animations)
    {
        _animations[subTable] = [.. animations.Select(variants => variants.ToArray<CsvData>())];
        return this;
    }

    public AssetManager Load()
    {
        var files = new MemoryFiles();
        foreach (GameTable table in GameTables.All)
        {
            // A type without rows still yields its two header lines, because Rows creates an empty
            // list.
            IEnumerable<string[]> lines =
                table.IsComposite ? AnimationLines() : Lines(table.DataType, Rows(table.DataType));
            files.Add(table.Path, string.Join('\n', lines.Select(cells => string.Join(',', cells))));
        }

        return GameTables.LoadPresent(files);
    }

    private static T Copy<T>(T data) where T : CsvData, new()
    {
        var copy = new T();
        foreach (PropertyInfo column in Columns(typeof(T)))
        {
            column.SetValue(copy, column.GetValue(data));
        }

        return copy;
    }

    /// <summary>
    /// False sorts before true and the sort is stable, so Name comes first; Lines relies on that
    /// when it overwrites cell 0.
    /// </summary>
    private static PropertyInfo[] Columns(Type type) =>
    [
        .. type.GetProperties()
            .Where(column => column.CanWrite && !CsvAttributeHelper.IsIgnored(column) && TypeName(column) is not null)
            .OrderBy(column => column.Name != nameof(CsvData.Name)),
    ];

    private static string? TypeName(PropertyInfo column) => Type.GetTypeCode(column.PropertyType) switch
    {
        TypeCode.Int32 => "int",
        TypeCode.Boolean => "boolean",
        TypeCode.String => "string",
        _ => null,
    };

    private static IEnumerable<string[]> Lines(Type type, List<CsvData[]> rows)
    {
        PropertyInfo[] columns = Columns(type);
        yield return [.. columns.Select(CsvAttributeHelper.GetPropertyAlias)];
        yield return [.. columns.Select(column => $"{TypeName(column)}")];
        foreach ((int level, CsvData data) in rows.SelectMany(levels => levels.Index()))
        {
            string[] cells = [.. columns.Select(column => FormattableString.Invariant($"{column.GetValue(data)}"))];
            // A blank name marks a further level: a row "A" with three levels has first cells "A",
            // "", "".
            cells[0] = level == 0 ? data.Name : "";
            yield return cells;
        }
    }

    /// <summary>
    /// A sub-table is a line with its key, then its lines shifted right by one empty cell. One
    /// animation with two variants gives five lines: key, two headers, two variants. Padding and
    /// Take make each exactly CompositeWidth cells, dropping any beyond.
    /// </summary>
    private IEnumerable<string[]> AnimationLines() => _animations
        .SelectMany(table => Lines(typeof(AnimationData), table.Value)
            .Select(cells => cells.Prepend(""))
            .Prepend([table.Key]))
        .Select(cells => cells.Concat(Enumerable.Repeat("", CompositeWidth)).Take(CompositeWidth).ToArray());

    private List<CsvData[]> Rows(Type type) => _tables.TryGetValue(type, out var rows) ? rows : _tables[type] = [];

    /// <summary>
    /// Single throws when no row, or more than one, has the name.
    /// </summary>
    private IEnumerable<T> Levels<T>(string name) => Rows(typeof(T)).Single(levels => levels[0].Name == name).Cast<T>();

    private TestTables SetGlobal(string key, Action<GlobalData> set)
    {
        // Creating the row on first use lets Change find it; a later call with that key updates
        // the same row.
        if (!Rows(typeof(GlobalData)).Exists(levels => levels[0].Name == key))
        {
            Add(new GlobalData { Name = key });
        }

        return Change(key, set);
    }
}
