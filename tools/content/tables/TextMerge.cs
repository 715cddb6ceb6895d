/*
 * Builds one CSV table from the text files of several areas. Read yields the valid rows of a file
 * and records the bad ones, while Merge collects them by id, rejects duplicates and writes the
 * table only if nothing was recorded.
 */
using System.Text;
using KJGame.Data;

namespace KJGame.Content.Tables;

/// <summary>Joins the areas' text files, each line an id, a comma and its English, into the texts table.</summary>
public static class TextMerge
{
    private const string Folder = "texts";
    private const string Header = "TID,EN";

    private static readonly string[] OtherLanguages =
        ["FR", "DE", "ES", "IT", "NL", "NO", "PT", "TR", "JP", "CN", "KR", "RU", "AR", "CNT"];

    public static string Merge(IPackagedFiles source)
    {
        var mistakes = new Mistakes();
        // Ordinal sorting by id makes the output independent of file order and of the machine's
        // culture.
        var texts = new SortedDictionary<string, (string English, Place Place)>(StringComparer.Ordinal);
        foreach (string path in source.List(Folder).Where(path => path.EndsWith(".csv", StringComparison.Ordinal)))
        {
            foreach ((string id, string english, Place place) in Read(path, source.ReadAllText(path), mistakes))
            {
                if (!texts.TryAdd(id, (english, place)))
                {
                    mistakes.Add(place, "TID", $"the id is already in {texts[id].Place}");
                }
            }
        }

        // Read is lazy, so its mistakes are complete only once the loop above has run through all
        // files.
        mistakes.ThrowIfAny();

        string[] columns = ["Name", "EN", .. OtherLanguages];
        var table = new StringBuilder()
            .AppendJoin(',', columns).Append('\n')
            .AppendJoin(',', columns.Select(_ => "string")).Append('\n');
        foreach ((string id, (string english, _)) in texts)
        {
            // One comma per other language leaves those 14 cells empty, so each row has the same
            // 16 columns as the header.
            table.Append(id).Append(",\"").Append(english).Append('"').Append(',', OtherLanguages.Length).Append('\n');
        }

        return table.ToString();
    }

    private static IEnumerable<(string Id, string English, Place Place)> Read(
        string path, string text, Mistakes mistakes)
    {
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        if (lines[0] != Header)
        {
            mistakes.Add(new Place(path, 1), "TID", $"the first row must be '{Header}'");
        }

        foreach ((int index, string line) in lines.Index().Skip(1).Where(line => line.Item.Length > 0))
        {
            // Splits at the first comma only: "A,Yes, sir" gives the id A and the text "Yes, sir".
            string[] cells = line.Split(',', 2);
            var place = new Place(path, index + 1, cells[0]);
            if (cells is not [{ Length: > 0 } id, { Length: > 0 } english])
            {
                mistakes.Add(place, "EN", "expected an id, a comma and a text");
            }
            else if (line.Contains('"'))
            {
                mistakes.Add(place, "EN", "a table cannot hold a double quote");
            }
            else
            {
                yield return (id, english, place);
            }
        }
    }
}
