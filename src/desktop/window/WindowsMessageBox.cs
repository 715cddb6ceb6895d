/*
 * Shows an alert through user32 alone, without needing the game's window.
 */
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace KJGame.Desktop;

/// <summary>The message box that Windows draws itself.</summary>
[SupportedOSPlatform("windows")]
internal sealed partial class WindowsMessageBox : INativeAlert
{
    private const uint ErrorIcon = 0x10;
    private const uint TopMost = 0x40000;

    /// <summary>
    /// Blocks until the player closes the box. MessageBoxW returns 0 when it could not be shown,
    /// which becomes false here.
    /// </summary>
    public bool Show(string title, string message) => MessageBox(IntPtr.Zero, message, title, ErrorIcon | TopMost) != 0;

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int MessageBox(IntPtr owner, string text, string caption, uint type);
}
