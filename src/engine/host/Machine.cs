using System.Globalization;
using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>What the game may ask of the computer it runs on. Folders and services need a running host.</summary>
public static class Machine
{
    /// <summary>The largest sheet a bundle may hold; every card that can open the window takes it.</summary>
    public const int MaxTextureSize = 4096;

    public static PackagedFiles Package => Host.Package;

    /// <summary>The folder for everything the game writes.</summary>
    public static string DataFolder => Host.DataFolder;

    public static Preferences Preferences => Host.Preferences;

    public static string Clipboard
    {
        get => Host.Backend.Clipboard;
        set => Host.Backend.Clipboard = value;
    }

    /// <summary>A random identifier made at the first start. It outlives the deletion of all preferences.</summary>
    public static DeviceIdentity Device => Host.Device;

    /// <inheritdoc cref="DeviceIdentity.Id"/>
    public static string DeviceId => Device.Id;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string SystemName => RuntimeInformation.OSDescription;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>
    /// An estimate, since drivers do not tell: a card may borrow half of the main memory; a software driver has none.
    /// </summary>
    public static int GraphicsMemoryMegabytes =>
        GameHost.Current is { Backend.HasSoftwareDriver: true } ? 0 : MemoryMegabytes / 2;

    /// <summary>The two-letter code of the user's language.</summary>
    public static string Language =>
        CultureInfo.CurrentUICulture is { Name.Length: > 0 } culture ? culture.TwoLetterISOLanguageName : "en";

    private static GameHost Host => GameHost.Current ?? throw new InvalidOperationException("No game host is running.");

    /// <summary>
    /// Opens a web address in the browser. Anything but http and https is refused with a warning; false when refused
    /// or when the machine has no browser to show it.
    /// </summary>
    public static bool OpenAddress(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            EngineLog.Warning($"'{address}' is not a web address and was not opened.");
            return false;
        }

        return Host.Backend.OpenAddress(uri);
    }

    /// <summary>Ends the game after this frame.</summary>
    public static void Quit() => Host.Quit();
}
