using Microsoft.Data.Sqlite;

namespace KJGame.Server;

/// <summary>
/// Words a failure of the server's folder or files as what is true of them and what to do: only a damaged file is one
/// to replace or move away, while a full disk or a folder that cannot be written leaves a healthy file to be kept.
/// </summary>
internal static class StorageFault
{
    // SQLite's primary result codes.
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;
    private const int SqliteNotADatabase = 26;

    // What an IOException carries as its HResult: the Unix error number, or the Windows one.
    private const int UnixNoSpace = 28;
    private const int UnixReadOnlyFileSystem = 30;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    private const string Kept = "The file is kept as it is";

    /// <summary>A fault of the file itself, which no change to the disk or the folder mends.</summary>
    public static bool IsDamage(Exception failure) =>
        failure is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Whether the failure stops every later write too, so that going on could only lose more.</summary>
    public static bool StopsWrites(Exception failure) =>
        IsDamage(failure)
        || IsDiskFull(failure)
        || IsUnwritable(failure)
        || failure is SqliteException { SqliteErrorCode: SqliteIoError };

    /// <param name="what">What the file is to the server: "database", "key".</param>
    /// <param name="whileServing">Found after the start, when the server stops so that nothing more goes wrong.</param>
    public static InvalidDataException Describe(string what, string path, Exception failure, bool whileServing = false)
    {
        string reason = Reason(failure);
        string stopped = whileServing ? " The server has stopped, so that nothing more is written." : "";
        string text = failure switch
        {
            _ when IsDamage(failure) =>
                $"The server's {what} '{path}' is damaged ({reason}).{stopped} {Kept}: put a good copy in its "
                + "place, or move it away to start a new world.",
            _ when IsDiskFull(failure) || IsOutOfRoom(path, failure) =>
                $"The disk that holds the server's {what} '{path}' is full.{stopped} {Kept}, with all that was stored "
                + "before: free some space and start again.",
            _ when IsUnwritable(failure) =>
                $"The server's {what} '{path}' cannot be written: {reason}.{stopped} {Kept}: let this user write to "
                + "it and to its folder, and start again.",
            _ => $"The server's {what} '{path}' cannot be read or written: {reason}.{stopped} {Kept}: check the disk "
                + "that holds it, and start again.",
        };
        return new InvalidDataException(text, failure);
    }

    /// <summary>For a folder that cannot be made, or a file that cannot be made in it.</summary>
    public static InvalidDataException DescribeFolder(string folder, Exception failure) => new(
        IsDiskFull(failure)
            ? $"The disk that holds the server's folder '{folder}' is full: free some space and start again."
            : $"The server's folder '{folder}' cannot be written: {Reason(failure)}. What is in it is kept as it is: "
                + "let this user write to it, and start again.",
        failure);

    public static bool IsDiskFull(Exception failure) => failure
        is SqliteException { SqliteErrorCode: SqliteFull }
        or IOException { HResult: UnixNoSpace or WindowsDiskFull or WindowsHandleDiskFull };

    public static bool IsUnwritable(Exception failure) => failure
        is UnauthorizedAccessException
        or SqliteException { SqliteErrorCode: SqliteReadOnly or SqliteCannotOpen }
        or IOException { HResult: UnixReadOnlyFileSystem };

    /// <summary>
    /// SQLite reports a disk that has no room for the index it shares between connections as a plain I/O error, so
    /// the disk is asked.
    /// </summary>
    private static bool IsOutOfRoom(string path, Exception failure)
    {
        // What the shared index grows by, and the least that a write of a few pages takes.
        const long LeastRoom = 32 * 1024;
        if (failure is not SqliteException { SqliteErrorCode: SqliteIoError })
        {
            return false;
        }

        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path).AvailableFreeSpace < LeastRoom;
        }
        catch (Exception unknown) when (unknown is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    // SQLite's own words, without the code number that tells a player nothing.
    private static string Reason(Exception failure) => (failure is SqliteException sqlite
        ? SQLitePCL.raw.sqlite3_errstr(sqlite.SqliteErrorCode).utf8_to_string()
        : failure.Message).TrimEnd('.');
}
