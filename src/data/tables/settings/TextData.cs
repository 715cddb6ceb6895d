/*
 * Holds one nullable string per language column and no selection logic, so picking a language and
 * handling a null text fall to the reader of the row.
 */
namespace KJGame.Data;

/// <summary>A text of the interface in every language, named by its text id.</summary>
public sealed class TextData : CsvData
{
    /// <summary>
    /// Readable without a row, while KindId gives the same 10 through a CsvData reference.
    /// </summary>
    public const int Kind = 10;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? EN { get; set; }

    public string? FR { get; set; }

    public string? DE { get; set; }

    public string? ES { get; set; }

    public string? IT { get; set; }

    public string? NL { get; set; }

    public string? NO { get; set; }

    public string? PT { get; set; }

    public string? TR { get; set; }

    public string? JP { get; set; }

    public string? CN { get; set; }

    public string? KR { get; set; }

    public string? RU { get; set; }

    public string? AR { get; set; }

    public string? CNT { get; set; }
}
