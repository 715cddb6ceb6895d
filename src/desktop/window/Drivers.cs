using System.Runtime.InteropServices;

namespace KJGame.Desktop;

/// <summary>What the window library neither checks nor tells, asked of Linux's own libraries.</summary>
internal static unsafe class Drivers
{
    private const string DisplayLibrary = "libX11.so.6";
    private const string GraphicsLibrary = "libGL.so.1";
    private const string SoundLibrary = "libasound.so.2";
    private const string CLibrary = "libc.so.6";
    private const uint RendererName = 0x1F01;

    private const int ReadAndWrite = 0x1 | 0x2;
    private const int PrivateAndAnonymous = 0x02 | 0x20;
    private const nint MapFailed = -1;

    private static readonly delegate* unmanaged<nint, nuint, int, int, int, nint, nint> MapPages =
        (delegate* unmanaged<nint, nuint, int, int, int, nint, nint>)Export(CLibrary, "mmap");

    private static readonly delegate* unmanaged<nint, nuint, int> UnmapPages =
        (delegate* unmanaged<nint, nuint, int>)Export(CLibrary, "munmap");

    /// <summary>Whether the open window is drawn by the software driver rather than by a graphics card.</summary>
    public static bool DrawsOnProcessor
    {
        get
        {
            var getString = (delegate* unmanaged<uint, nint>)Export(GraphicsLibrary, "glGetString");
            return getString != null
                && Marshal.PtrToStringUTF8(getString(RendererName)) is { } name
                && name.StartsWith("llvmpipe", StringComparison.Ordinal);
        }
    }

    /// <summary>Fails cleanly where the window library would crash.</summary>
    /// <exception cref="NoDisplayException">There is no display, or it cannot draw.</exception>
    public static void CheckDisplay()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The connection stays open: a server that sees its last client leave resets itself.
        var open = (delegate* unmanaged<nint, nint>)Export(DisplayLibrary, "XOpenDisplay");
        var display = open == null ? 0 : open(0);
        if (display == 0)
        {
            throw new NoDisplayException("There is no display to open the game's window on.");
        }

        var offersGraphics = (delegate* unmanaged<nint, nint, nint, int>)Export(GraphicsLibrary, "glXQueryExtension");
        if (offersGraphics == null || offersGraphics(display, 0, 0) == 0)
        {
            throw new NoDisplayException("The display offers no OpenGL, so the game's window cannot be opened.");
        }
    }

    /// <summary>Keeps the sound library from printing dozens of lines while it looks for a device in vain.</summary>
    public static void HushSoundErrors()
    {
        var setHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)Export(
            SoundLibrary, "snd_lib_error_set_handler");
        if (setHandler != null)
        {
            setHandler(&Ignore);
        }
    }

    /// <summary>
    /// Hands the C library's free room back to the system. Pictures freed after their upload would otherwise stay in
    /// its pools, as it keeps large blocks once a few have come and gone.
    /// </summary>
    public static void ReturnFreeMemory()
    {
        var trim = (delegate* unmanaged<nuint, int>)Export(CLibrary, "malloc_trim");
        if (trim != null)
        {
            trim(0);
        }
    }

    /// <summary>
    /// Pages of their own for a large block, which <see cref="FreePages"/> gives straight back to the system; the C
    /// library, once a few large blocks have come and gone, keeps blocks of their size in its pools instead.
    /// </summary>
    public static void* AllocatePages(nuint bytes)
    {
        if (MapPages == null || UnmapPages == null)
        {
            return NativeMemory.Alloc(bytes);
        }

        var pages = MapPages(0, bytes, ReadAndWrite, PrivateAndAnonymous, -1, 0);
        return pages == MapFailed ? throw new OutOfMemoryException() : (void*)pages;
    }

    public static void FreePages(void* pages, nuint bytes)
    {
        if (pages == null)
        {
            return;
        }

        if (MapPages == null || UnmapPages == null)
        {
            NativeMemory.Free(pages);
            return;
        }

        UnmapPages((nint)pages, bytes);
    }

    /// <summary>A function of the graphics library that the window library does not offer; null where there is none.</summary>
    public static nint GraphicsExport(string name) => Export(GraphicsLibrary, name);

    [UnmanagedCallersOnly]
    private static void Ignore()
    {
        // The one thing worth knowing, that there is no device, is logged by the caller.
    }

    private static nint Export(string library, string name) =>
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(library, out var handle)
        && NativeLibrary.TryGetExport(handle, name, out var address)
            ? address
            : 0;
}
