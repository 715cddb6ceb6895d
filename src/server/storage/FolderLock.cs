namespace KJGame.Server;

/// <summary>
/// Keeps a folder to one program for as long as that program runs: two programs that wrote the same files would each
/// overwrite what the other had stored. The lock is the operating system's own, on a file in the folder, so that it
/// ends with the process however the process ends, and a killed program keeps nobody out.
/// </summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "veyra.lock";

    // What an IOException carries as its HResult when another process holds the lock: the Linux and the macOS error
    // number for a lock that would block, and Windows's sharing and lock violations.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);
    private const int WindowsLockViolation = unchecked((int)0x80070021);

    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>Takes the folder, which must exist, before anything in it is read or written.</summary>
    /// <param name="whenHeld">What the person is told when another program holds it: which folder, what to do.</param>
    /// <exception cref="FolderInUseException">
    /// Another program holds the folder; the message is <paramref name="whenHeld"/>.
    /// </exception>
    public static FolderLock Take(string folder, string whenHeld)
    {
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
        };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            return new FolderLock(new FileStream(Path.Combine(folder, FileName), options));
        }
        catch (IOException failure) when (IsHeld(failure))
        {
            throw new FolderInUseException(whenHeld, failure);
        }
    }

    public void Dispose() => _file.Dispose();

    private static bool IsHeld(IOException failure) =>
        failure.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation or WindowsLockViolation;
}
