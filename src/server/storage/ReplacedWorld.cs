namespace KJGame.Server;

/// <summary>
/// Sets aside the world in place, its file with its log and index, when a new village is to have a world of its own:
/// under names that SQLite pairs again, so that the file opened where it lies has all its changes, and the three
/// renamed back put it back whole.
/// </summary>
internal static class ReplacedWorld
{
    private const string Infix = ".replaced";

    private static readonly string[] s_parts = ["", LogOwnership.LogSuffix, LogOwnership.IndexSuffix];

    /// <summary>What the world's file would be set aside as now: the first number that none of its parts has.</summary>
    public static string NextName(string folder)
    {
        string file = Path.Combine(folder, Database.FileName);
        return Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{file}{Infix}{number}")
            .First(aside => !s_parts.Any(part => File.Exists(aside + part)));
    }

    /// <summary>Moves the file, and the log and index that lie beside it, to the next name.</summary>
    /// <returns>What the file was set aside as.</returns>
    /// <exception cref="InvalidDataException">The folder refuses the move; the message names it.</exception>
    public static string SetAside(string folder)
    {
        string file = Path.Combine(folder, Database.FileName);
        try
        {
            string aside = NextName(folder);
            foreach (string part in s_parts.Where(part => File.Exists(file + part)))
            {
                File.Move(file + part, aside + part);
            }

            return aside;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw StorageFault.DescribeFolder(folder, failure);
        }
    }
}
