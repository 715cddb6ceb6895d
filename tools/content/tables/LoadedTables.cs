/*
 * Pairs the data objects that the loader made with the file rows they came from, so that later
 * checks can report a place. The constructor walks the tables, numbers their levels and groups the
 * resulting lines by data type; Lines, Items and NamesOf then read from that lookup. AnimationSets
 * fills up as a side effect of the same walk. The Require methods report a missing row against the
 * whole table, as there is no row to point at.
 */
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>The tables as the game reads them, with the place in its file that each level came from.</summary>
internal sealed class LoadedTables
{
    private readonly Mistakes _mistakes;
    private readonly ILookup<Type, Line> _lines;

    public LoadedTables(AssetManager assets, SourceFiles files, Mistakes mistakes)
    {
        Assets = assets;
        _mistakes = mistakes;
        // ToLookup runs the walk at once, and the walk uses Assets and _mistakes, so both must be
        // set before it. AnimationSets is therefore complete when the constructor returns.
        _lines = GameTables.All
            .SelectMany(table => table.IsComposite ? ReadAnimations(table, files[table.Path]) : Read(table))
            .ToLookup(line => line.Data.GetType());
    }

    public AssetManager Assets { get; }

    /// <summary>The names of the animation table's sub-tables.</summary>
    public HashSet<string> AnimationSets { get; } = [];

    public IEnumerable<Line> AllLines => _lines.SelectMany(lines => lines);

    /// <summary>Every level of every item of the tables whose data is a <typeparamref name="T"/>.</summary>
    public IEnumerable<(T Data, Line Line)> Lines<T>() => _lines
        .Where(lines => lines.Key.IsAssignableTo(typeof(T)))
        .SelectMany(lines => lines)
        .Select(line => ((T)(object)line.Data, line));

    /// <summary>The first level of every item.</summary>
    public IEnumerable<(T Data, Line Line)> Items<T>() => Lines<T>().Where(each => each.Line.Level == 0);

    /// <summary>
    /// Looks up this exact type, whereas Lines also accepts derived classes and interfaces. A type
    /// without lines gives an empty set.
    /// </summary>
    public HashSet<string> NamesOf(Type dataType) => [.. _lines[dataType].Select(line => line.Data.Name)];

    /// <summary>Reports a table that lacks a row which the game looks for.</summary>
    public void RequireRow<T>(Func<T, bool> matches, string description)
        where T : CsvData
    {
        if (!Items<T>().Any(item => matches(item.Data)))
        {
            _mistakes.Add(GameTables.For<T>().Path, $"there must be a row {description}");
        }
    }

    public void RequireNames<T>(params string[] names)
        where T : CsvData
    {
        foreach (string name in names)
        {
            RequireRow<T>(data => data.Name == name, $"named '{name}'");
        }
    }

    public void RequireAnimations(string set, params string[] names)
    {
        // The set is tested first, so that the table is asked only for sets that the file has.
        bool Exists(string name) =>
            AnimationSets.Contains(set) && Assets.DataTables.Get<AnimationData>(set).Rows.Find(name) is not null;

        foreach (string name in names.Where(name => !Exists(name)))
        {
            _mistakes.Add(GameTables.For<AnimationData>().Path, $"'{set}' must have an animation '{name}'");
        }
    }

    /// <summary>
    /// With two header rows, the first item stands in row 3. A table that the loader does not
    /// return yields no lines.
    /// </summary>
    private IEnumerable<Line> Read(GameTable table) => Assets.DataTables.Get(table.DataType) is { } loaded
        ? Number(table, loaded.Rows, LayoutCheck.HeaderRows + 1, prefix: "")
        : [];

    private IEnumerable<Line> ReadAnimations(GameTable table, string text)
    {
        List<Line> lines = [];
        foreach ((int index, string row) in text.TrimEnd('\n').Split('\n').Index().Where(row => row.Item[0] != ','))
        {
            string set = row[..row.IndexOf(',')];
            // With a title at index 0, which is row 1, the names are in row 2, the types in row 3
            // and the first animation in row 4: 0 + 1 + 2 + 1.
            int firstRow = index + 1 + LayoutCheck.HeaderRows + 1;
            AnimationSets.Add(set);
            lines.AddRange(Number(table, Assets.DataTables.Get<AnimationData>(set).Rows, firstRow, set + " "));
        }

        return lines;
    }

    /// <summary>
    /// The row number goes up by one for each level, across items: an item with two levels in rows
    /// 3 and 4 puts the next item in row 5. This holds as long as the loader keeps the file's
    /// order. The prefix tells apart animations of the same name in two sets, whose mistakes would
    /// otherwise count as one.
    /// </summary>
    private IEnumerable<Line> Number(GameTable table, CsvDataRowCollection items, int row, string prefix)
    {
        foreach (CsvDataRow item in items)
        {
            foreach ((int level, CsvData data) in item.GetDataArray().OfType<CsvData>().Index())
            {
                yield return new Line(data, level, new Place(table.Path, row++, prefix + item.Name), _mistakes);
            }
        }
    }
}
