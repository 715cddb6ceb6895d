using System.Runtime.InteropServices;

namespace KJGame.Desktop;

/// <summary>
/// Loads a texture with all its sizes into storage that the driver sets aside once, at its final size. Handed one size
/// at a time, the software driver first makes room for the full size alone, then for all of them, and lets the first go
/// only some uploads later: while the home village's pages went to the card, the start held their pixels nearly three
/// times over.
/// </summary>
internal static unsafe class TextureStorage
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;
    private const uint Extensions = 0x1F03;
    private const uint ExtensionCount = 0x821D;
    private const string StorageExtension = "GL_ARB_texture_storage";

    private static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Drivers.GraphicsExport("glGenTextures");

    private static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Drivers.GraphicsExport("glBindTexture");

    private static readonly delegate* unmanaged<uint, int, uint, int, int, void> TexStorage2D =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Drivers.GraphicsExport("glTexStorage2D");

    private static readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexSubImage2D =
        (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Drivers.GraphicsExport(
            "glTexSubImage2D");

    private static readonly delegate* unmanaged<uint, int*, void> GetIntegerv =
        (delegate* unmanaged<uint, int*, void>)Drivers.GraphicsExport("glGetIntegerv");

    private static readonly delegate* unmanaged<uint, uint, nint> GetStringi =
        (delegate* unmanaged<uint, uint, nint>)Drivers.GraphicsExport("glGetStringi");

    /// <summary>
    /// Whether the driver offers storage of a fixed size; where it does not, the window library loads. Asked once, of
    /// the open window's driver, at the first load.
    /// </summary>
    public static bool IsOffered { get; } = HasStorage();

    private static bool HasStorage()
    {
        if (GenTextures == null || BindTexture == null || TexStorage2D == null || TexSubImage2D == null
            || GetIntegerv == null || GetStringi == null)
        {
            return false;
        }

        int count;
        GetIntegerv(ExtensionCount, &count);
        for (var index = 0u; index < count; index++)
        {
            if (Marshal.PtrToStringUTF8(GetStringi(Extensions, index)) == StorageExtension)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The card's name for a new texture of four bytes a pixel, its sizes one after another.</summary>
    public static uint Load(uint* pixels, int width, int height, int levels)
    {
        uint id;
        GenTextures(1, &id);
        BindTexture(Texture2D, id);
        TexStorage2D(Texture2D, levels, Rgba8, width, height);
        for (var level = 0; level < levels; level++)
        {
            TexSubImage2D(Texture2D, level, 0, 0, width, height, Rgba, UnsignedByte, pixels);
            pixels += (long)width * height;
            (width, height) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        }

        BindTexture(Texture2D, 0);
        return id;
    }
}
