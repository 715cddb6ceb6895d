/*
 * Gathers facts about the display, the system and the hardware, and joins them into a single
 * string when asked.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace KJGame.Client.Interface;

/// <summary>What the platform reports about this machine, as one line for the developer menu.</summary>
internal static class SystemInfoText
{
    /// <summary>
    /// Reads the values anew on each call, so a changed display size shows up the next time.
    /// </summary>
    public static string Build()
    {
        (string Name, object Value)[] items =
        [
            ("maxTextureSize", Machine.MaxTextureSize),
            ("displaySize", $"{Display.Width}x{Display.Height}"),
            ("displayDpi", Display.DotsPerInch),
            ("operatingSystem", Machine.SystemName),
            ("runtime", RuntimeInformation.FrameworkDescription),
            ("processorType", RuntimeInformation.ProcessArchitecture),
            ("processorCount", Machine.ProcessorCount),
            ("systemMemorySize", $"{Machine.MemoryMegabytes}MB"),
            ("deviceName", Environment.MachineName),
            ("deviceModel", Machine.DeviceModel),
            ("language", Machine.Language),
            ("graphicsMemorySize", $"{Machine.GraphicsMemoryMegabytes}MB"),
        ];
        // Each item becomes two spaces, the name, a colon and the value, so a count of 8 gives "
        // processorCount:8". The invariant culture keeps the point in a fractional value such as
        // 96.5 on any machine.
        return string.Concat(
            items.Select(item => string.Create(CultureInfo.InvariantCulture, $"  {item.Name}:{item.Value}")));
    }
}
