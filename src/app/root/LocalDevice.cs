/*
 * Copies the machine's identity, limits and system language into a Device, and judges from such a
 * Device, without asking the machine again, whether low resolution is needed.
 */
namespace KJGame.App;

/// <summary>Describes the machine that the game runs on.</summary>
public static class LocalDevice
{
    private const int HighResolutionTextureSize = 4096;
    private const int HighResolutionGraphicsMegabytes = 512;
    private const int HighResolutionMemoryMegabytes = 2048;
    private const string UnknownVendor = "0";

    public static Device Describe()
    {
        var language = LanguageExtensions.GetSystemLanguage(Machine.Language);
        return new Device
        {
            DeviceId = Machine.DeviceId,
            Model = Machine.DeviceModel,
            OSVersion = Machine.SystemName,
            VendorId = UnknownVendor,
            MaxTextureSize = Machine.MaxTextureSize,
            GraphicsMemorySizeMB = Machine.GraphicsMemoryMegabytes,
            SystemMemorySizeMB = Machine.MemoryMegabytes,
            FirstLanguage = language.ToStringNoGC(),
            LocaleKey = language.GetISO(),
        };
    }

    /// <summary>
    /// One shortfall is enough, and a value equal to its limit passes: 4096, 512 and 2048 give
    /// false, while 4096, 511 and 8192 give true because of the graphics memory alone.
    /// </summary>
    public static bool NeedsLowResolution(Device device) =>
        device.MaxTextureSize < HighResolutionTextureSize
        || device.GraphicsMemorySizeMB < HighResolutionGraphicsMegabytes
        || device.SystemMemorySizeMB < HighResolutionMemoryMegabytes;
}
