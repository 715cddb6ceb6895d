namespace KJGame.Data;

/// <summary>A text of the interface in every language, named by its text id.</summary>
public sealed class TextData : CsvData
{
    public const int Kind = 10;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>English text.</summary>
    public string? EN { get; set; }

    /// <summary>French text.</summary>
    public string? FR { get; set; }

    /// <summary>German text.</summary>
    public string? DE { get; set; }

    /// <summary>Spanish text.</summary>
    public string? ES { get; set; }

    /// <summary>Italian text.</summary>
    public string? IT { get; set; }

    /// <summary>Dutch text.</summary>
    public string? NL { get; set; }

    /// <summary>Norwegian text.</summary>
    public string? NO { get; set; }

    /// <summary>Portuguese text.</summary>
    public string? PT { get; set; }

    /// <summary>Turkish text.</summary>
    public string? TR { get; set; }

    /// <summary>Japanese text.</summary>
    public string? JP { get; set; }

    /// <summary>Chinese (simplified) text.</summary>
    public string? CN { get; set; }

    /// <summary>Korean text.</summary>
    public string? KR { get; set; }

    /// <summary>Russian text.</summary>
    public string? RU { get; set; }

    /// <summary>Arabic text.</summary>
    public string? AR { get; set; }

    /// <summary>Chinese (traditional) text.</summary>
    public string? CNT { get; set; }
}
