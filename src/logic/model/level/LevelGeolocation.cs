/*
 * Holds plain values for others to write; nothing here checks the region ids against the table.
 */
namespace KJGame.Logic.Model;

/// <summary>Where in the world the player first and last played.</summary>
public sealed class LevelGeolocation(AssetManager assets)
{
    /// <summary>
    /// Looked up once, when the level is made; callers must allow for null.
    /// </summary>
    public CsvDataTable<RegionData>? Regions { get; } = assets.DataTables.Get<RegionData>();

    public string? FirstCountryIso { get; set; }
    public string? LastCountryIso { get; set; }
    public string? FirstCountry { get; set; }
    public string? LastCountry { get; set; }
    public string? FirstContinent { get; set; }
    public string? LastContinent { get; set; }
    public int FirstRegionId { get; set; }
    public int LastRegionId { get; set; }
}
