namespace KJGame.Data;

/// <summary>A gem pack of the store, named by its product id.</summary>
public sealed class BillingPackageData : CsvData
{
    public const int Kind = 5;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    /// <summary>
    /// Premium currency credited per purchase; the premium currency's sound plays on purchase when above 0.
    /// </summary>
    public int Gems { get; set; }

    /// <summary>
    /// Price in whole US dollars: shown as "$" and the number until the store reports its localised price.
    /// </summary>
    public int USD { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }

    public string? ShopItemSWF { get; set; }

    public string? ShopItemExportName { get; set; }

    /// <summary>Text id of an optional label on the shop item; empty: no label.</summary>
    public string? LabelTID { get; set; }

    // The table carries this column, but nothing reads it.
    public bool Disabled { get; set; }
}
