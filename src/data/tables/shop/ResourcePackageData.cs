namespace KJGame.Data;

/// <summary>A pack of the treasure shop, which fills a share of one resource's storage.</summary>
public sealed class ResourcePackageData : CsvData
{
    public const int Kind = 6;

    [CsvIgnore]
    public override int KindId => Kind;

    public string? TID { get; set; }

    /// <summary><c>Name</c> of the resource row the pack fills.</summary>
    public string? Resource { get; set; }

    /// <summary>
    /// The pack's size in percent of the player's capacity of that resource (for the deploy resource, of the capacity
    /// divided by the food capacity multiplier).
    /// </summary>
    public int CapacityPercentage { get; set; }

    public string? IconSWF { get; set; }

    public string? IconExportName { get; set; }
}
