/*
 * Picks out the levels that the facts are measured against. Of looks up the object's table row by
 * id, takes its first and last levels as the ends of the scale and, if asked, the level after the
 * current one. ObjectFacts treats a non-null next level as the sign of an upgrade page.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The levels of a table row that a page compares. Only an upgrade page has a next one.</summary>
public sealed record LevelRows<TCsvData>(
    TCsvData CurrentData, TCsvData? NextUpgradeData, TCsvData MinUpgradeData, TCsvData MaxUpgradeData)
    where TCsvData : CsvData, new()
{
    public static LevelRows<TCsvData> Of(AssetManager assets, VillageObjectPkg<TCsvData> villageObject, bool withNext)
    {
        TCsvData current = villageObject.Data ?? throw new ArgumentException("The object has no data row.");
        ReadOnlySpan<TCsvData> levels = RowOf(assets, current).Levels;
        TCsvData? next = null;
        // With levels A, B, C and B current, level 2 matches levels[1] and next becomes C. The
        // loop ends before testing the last level as current, so a fully upgraded object keeps
        // null.
        for (int level = 1; withNext && level < levels.Length; level++)
        {
            if (ReferenceEquals(levels[level - 1], current))
            {
                next = levels[level];
            }
        }

        return new(current, next, levels[0], levels[^1]);
    }

    public static CsvDataRow<TCsvData> RowOf(AssetManager assets, TCsvData data) =>
        assets.Rows<TCsvData>().Find(data.Id)
        ?? throw new InvalidOperationException($"Could not find CsvDataRow with ID '{data.Id}'.");
}
