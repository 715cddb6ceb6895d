/*
 * Walks the rows of a raw table once, from top to bottom, and fills one data object per row
 * through the property maps that ObjectMapper finds. A row with a name opens a new item, and each
 * row, that one included, is appended to the open item as its next level. A composite goes
 * sub-table by sub-table through the same method. Values are checked against the property's type
 * before the map's setter runs, because the setter only casts.
 */
namespace KJGame.Data;

/// <summary>
/// Turns raw tables into typed ones. A line with a name starts an item, and the nameless lines below it are that
/// item's further levels.
/// </summary>
public static class CsvConvert
{
    /// <summary>Maps a plain or a composite file onto a data class.</summary>
    /// <param name="table">The parsed file.</param>
    /// <param name="type">The data class.</param>
    /// <param name="useParentValueIfEmptyField">Whether an empty cell repeats the item's latest value above it.</param>
    public static CsvDataTableBase Deserialize(CsvTableBase? table, Type type, bool useParentValueIfEmptyField) =>
        table switch
        {
            CsvTable plain => Deserialize(plain, type, useParentValueIfEmptyField),
            CsvTableComposite composite => Deserialize(composite, type, useParentValueIfEmptyField),
            _ => throw new NotImplementedException("Only plain and composite tables can be mapped."),
        };

    public static CsvDataTable Deserialize(CsvTable table, Type type, bool parentValueIfEmptyField)
    {
        ArgumentNullException.ThrowIfNull(table);
        var result = CsvDataTable.CreateInternal(table.Name, type);
        var maps = ObjectMapper.MapProperties(type, table.Table);
        var nameMap = maps.Find(map => map.Name == ObjectMapper.NameColumn);
        // Holds, per column index, the value that the open item's last row ended up with,
        // inherited or its own.
        var latest = new object?[table.Columns.Count];
        CsvDataRow? item = null;

        foreach (var cells in table.Rows)
        {
            if (nameMap is not null && cells[nameMap.ColumnIndex] is { } name)
            {
                // Runs before the cast, so that a name column of integers fails with a message
                // that names the table and column.
                CheckType(name, nameMap, table);
                item = result.NewRow((string)name);
                result.Rows.Add(item);
                // Without this, an empty cell in the new item's first row could take over a value
                // of the item before it.
                Array.Clear(latest);
            }

            // This is also reached when no property is mapped to the name column, since then no
            // row can open an item.
            if (item is null)
            {
                throw new CsvException($"The first data row of table '{table.Name}' has no name.");
            }

            var data = CsvData.Create(type);
            foreach (var map in maps)
            {
                // The name is inherited whatever the flag says, so every level carries it. For
                // other columns, cells of 5, empty and 7 give levels 5, 5 and 7 with the flag;
                // without it the second level keeps the property's initial value.
                var inherited = parentValueIfEmptyField || map == nameMap ? latest[map.ColumnIndex] : null;
                latest[map.ColumnIndex] = cells[map.ColumnIndex] ?? inherited;
                Assign(data, map, latest[map.ColumnIndex], table);
            }

            AppendLevel(item, data);
        }

        return result;
    }

    private static CsvDataTableComposite Deserialize(CsvTableComposite file, Type type, bool parentValueIfEmptyField)
    {
        var result = CsvDataTableComposite.CreateInternal(file.Name, type);
        foreach (var table in file)
        {
            result.Add(Deserialize(table, type, parentValueIfEmptyField));
        }

        return result;
    }

    private static void Assign(CsvData data, PropertyMap map, object? value, CsvTable table)
    {
        if (value is null)
        {
            return;
        }

        CheckType(value, map, table);

        // A zero cell leaves the property's initial value.
        if (value is not (0 or false))
        {
            map.Setter(data, value);
        }
    }

    private static void CheckType(object value, PropertyMap map, CsvTable table)
    {
        // The types must be identical. Cells hold string, bool or int, so a property of type int?
        // or an enum fails at its first filled cell, even one holding zero.
        if (value.GetType() != map.PropertyType)
        {
            throw new ArgumentException(
                $"Column '{map.Name}' of table '{table.Name}' holds {value.GetType().Name}, " +
                $"but property '{map.PropertyName}' is {map.PropertyType.Name}.");
        }
    }

    private static void AppendLevel(CsvDataRow item, CsvData data)
    {
        var level = item.LevelCount;
        // Columns of the typed table stand for levels and are shared by its items, so one is added
        // only when this level has none yet.
        if (level >= item.Table.Columns.Count)
        {
            item.Table.Columns.Add(new CsvDataColumn());
        }

        item.SetDataAtColumnIndex(level, data);
    }
}
