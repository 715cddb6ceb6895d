using System.Diagnostics.CodeAnalysis;

namespace KJGame.Data;

/// <summary>Paths of content files: relative to the content root, with '/' between their parts.</summary>
public static class ContentPath
{
    /// <summary>Whether a path from outside stays below whatever folder or address it is joined to.</summary>
    public static bool IsSafe([NotNullWhen(true)] string? path) =>
        path is not null && path.Split('/').All(IsPlainName);

    internal static string Relative(string root, string file) =>
        Path.GetRelativePath(root, file).Replace(Path.DirectorySeparatorChar, '/');

    // Some file systems drop trailing dots and blanks, so ".. " is no safer than "..".
    private static bool IsPlainName(string name) =>
        name.TrimEnd('.', ' ').Length > 0 && !name.AsSpan().ContainsAny("\\:?#%") && !name.Any(char.IsControl);
}
