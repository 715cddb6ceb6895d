/*
 * Opens a write-only stream, which the caller must dispose, setting permissions at creation.
 */
namespace KJGame.Server;

/// <summary>Makes files that only their owner can read.</summary>
internal static class PrivateFile
{
    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        // Setting this mode throws on Windows; elsewhere it counts only on creation, so an
        // existing file keeps its permissions.
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        return new FileStream(path, options);
    }
}
