/*
 * Holds the bundle and sprite names that an IconView draws, and fills them from rows of the
 * resource table. Lookups by name or id both end in UpdateFromResourceData; the gold and stone
 * models make theirs once, while being constructed.
 */
namespace KJGame.Client.Scenes;

/// <summary>Names a sprite and its bundle.</summary>
public class IconModel : ObservableModel
{
    public string? SWF { get; set => Set(ref field, value); }

    public string? ExportName { get; set => Set(ref field, value); }
}

/// <summary>Names the icon of a resource.</summary>
public class ResourceIconModel(CsvDataRowCollection<ResourceData> resources) : IconModel
{
    public void UpdateFromResourceName(string name) => UpdateFromResourceData(resources.Require(name).First);

    public void UpdateFromResouceId(int id) => UpdateFromResourceData(resources.GetRowById(id).First);

    public void UpdateFromResourceData(ResourceData resource)
    {
        // On a fresh model SWF is still null after this assignment, so an IconView waits; the next
        // one completes the pair and lets it draw.
        ExportName = resource.ResourceIconExportName;
        SWF = resource.SWF;
    }
}

/// <summary>Names the icon of gold.</summary>
public sealed class GoldIconModel : ResourceIconModel
{
    public GoldIconModel(CsvDataRowCollection<ResourceData> resources)
        : base(resources) => UpdateFromResourceName(ResourceNames.Gold);
}

/// <summary>Names the icon of stones.</summary>
public sealed class StoneIconModel : ResourceIconModel
{
    public StoneIconModel(CsvDataRowCollection<ResourceData> resources)
        : base(resources) => UpdateFromResourceName(ResourceNames.Stones);
}
