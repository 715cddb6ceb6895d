/*
 * Holds plain facts about the device and grades its hardware by looking its model up in lists from
 * the client's global data table. Model has to be set before the Update methods run, since each
 * computes its flag once from the current value. A later change of Model leaves the flags as they
 * were until the methods are called again.
 */
namespace KJGame.Data;

/// <summary>What the client knows of the machine it runs on.</summary>
public sealed class Device
{
    public string? DeviceId { get; set; }

    public string? MacAddress { get; set; }

    public string? OSVersion { get; set; }

    public string? VendorId { get; set; }

    public string? AdvertisingId { get; set; }

    public string? FacebookId { get; set; }

    public string? LocaleKey { get; set; }

    public string? FirstLanguage { get; set; }

    public string? LastLanguage { get; set; }

    public string? Model { get; set; }

    public bool IsAdvertisingTrackingEnabled { get; set; }

    public int MaxTextureSize { get; set; }

    public int GraphicsMemorySizeMB { get; set; }

    public int SystemMemorySizeMB { get; set; }

    public bool IsLowGfxDevice { get; set; }

    public bool IsMediumGfxDevice { get; set; }

    public bool IsLowMemDevice { get; set; }

    /// <summary>Whether a text contains an element of a list, which ends at its first absent level.</summary>
    public static bool ContainsStringArray(ClientGlobalData?[] array, string? value) =>
        value is not null && array
            .TakeWhile(entry => entry is not null)
            .Any(entry => entry?.StringArray is { } fragment && value.Contains(fragment, StringComparison.Ordinal));

    public void UpdateIsLowGfxDevice(CsvDataTable<ClientGlobalData> clientGlobals) => IsLowGfxDevice =
        IsListed(clientGlobals, "LOW_GRAPHICS_DEVICES") && IsListed(clientGlobals, "ANDROID_LOW_GRAPHICS_DEVICES");

    public void UpdateIsMediumGfxDevice(CsvDataTable<ClientGlobalData> clientGlobals) =>
        IsMediumGfxDevice = IsListed(clientGlobals, "MEDIUM_GRAPHICS_DEVICES");

    public void UpdateIsLowMemDevice(CsvDataTable<ClientGlobalData> clientGlobals) =>
        IsLowMemDevice = IsListed(clientGlobals, "LOW_MEMORY_DEVICES");

    /// <summary>
    /// Matches by case-sensitive substring, not equality: an entry "AB1" lists the model "XAB10"
    /// but not "xab10". A null Model is on no list, and entries after the first null one are not
    /// looked at.
    /// </summary>
    private bool IsListed(CsvDataTable<ClientGlobalData> clientGlobals, string key) =>
        ContainsStringArray(clientGlobals.Rows.Require(key).DataArray, Model);
}
