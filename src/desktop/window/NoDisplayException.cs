using System.Runtime.InteropServices;

namespace KJGame.Desktop;

/// <summary>No window can be opened. The message is one line, fit to show to the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message)
{
    /// <summary>Asks the display server first, because the window library does not survive its absence.</summary>
    internal static void ThrowIfNoDisplay()
    {
        if (OperatingSystem.IsLinux() && !CanReachDisplayServer())
        {
            throw new NoDisplayException("There is no display to open the game's window on.");
        }
    }

    private static unsafe bool CanReachDisplayServer()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return false;
        }

        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");

        // The connection stays open: a server that sees its last client leave resets itself.
        return open(0) != 0;
    }
}
