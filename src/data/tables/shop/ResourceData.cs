namespace KJGame.Data;

/// <summary>A resource of the economy: its look, its texts and its role.</summary>
public sealed class ResourceData : CsvData
{
    public const int Kind = 3;

    [CsvIgnore]
    public override int KindId => Kind;

    /// <summary>Text id of the resource's display name.</summary>
    public string? TID { get; set; }

    public string? SWF { get; set; }

    /// <summary>
    /// Effect name played on a production building when this resource is collected, and on an obstacle whose clearing
    /// yields this resource.
    /// </summary>
    public string? CollectEffect { get; set; }

    public string? ResourceIconExportName { get; set; }

    /// <summary>Effect name played on a building when an attacker loots this resource from it.</summary>
    public string? StealEffect { get; set; }

    /// <summary>
    /// The amount never exceeds the player's capacity slot: additions above capacity are cut, the cut part is the
    /// overflow, loot is cut the same way, and a full resource locks its shop packs.
    /// </summary>
    public bool IsMaxCapped { get; set; }

    /// <summary>
    /// The premium currency (gems): it has no storage capacity of its own, store purchases credit it, and it pays for
    /// speed-ups, shields, offers and bought resources.
    /// </summary>
    public bool PremiumCurrency { get; set; }

    /// <summary>Text id of the info line of the resource bar; empty: no info line.</summary>
    public string? HudInfoTID { get; set; }

    /// <summary>
    /// Text id of the toast shown when collecting or buying meets a full storage, and of the shop's text that asks for
    /// more storage space.
    /// </summary>
    public string? CapFullTID { get; set; }

    /// <summary>Red component (0 to 255) of the floating gain-amount text of this resource.</summary>
    public int TextRed { get; set; }

    public int TextGreen { get; set; }

    public int TextBlue { get; set; }

    /// <summary>Text id of the message when clearing an obstacle yields exactly one unit.</summary>
    public string? FoundTID { get; set; }

    /// <summary>Text id of the message when it yields more, with the amount as number placeholder.</summary>
    public string? FoundManyTID { get; set; }

    /// <summary>The resource spent to deploy units (food).</summary>
    public bool IsDeployResource { get; set; }

    /// <summary>Text id of the production-rate label of the resource bar's details.</summary>
    public string? ProductionRateTID { get; set; }

    /// <summary>Text id of the capacity label of the resource bar's details.</summary>
    public string? MaxCapacityTID { get; set; }

    /// <summary>Sound played when a pack of this resource is bought.</summary>
    public string? Sound { get; set; }

    // The table carries the columns below, but nothing reads them.
    public string? HUDInstanceName { get; set; }

    public string? WarRefResource { get; set; }

    public static ResourceData Get(AssetManager assets, string? resourceName) =>
        assets.Data<ResourceData>(resourceName);

    public static ResourceData Get(AssetManager assets, int resourceId) => assets.Data<ResourceData>(resourceId);

    // The two roles are looked up each time: a process-wide cache would mix up the tables of two asset managers.
    public static ResourceData GetPremiumCurrencyData(AssetManager assets) =>
        assets.Rows<ResourceData>().FindFirst(static resource => resource.PremiumCurrency)?.First
        ?? throw new NullReferenceException("PremiumCurrencyDataInstance");

    public static ResourceData GetDeployResourceData(AssetManager assets) =>
        assets.Rows<ResourceData>().FindFirst(static resource => resource.IsDeployResource)?.First
        ?? throw new NullReferenceException("DeployResourceDataInstance");
}
