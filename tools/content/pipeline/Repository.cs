using System.Reflection;

namespace KJGame.Content;

/// <summary>
/// The checkout that the build works in: the one around the current folder, else the one it came from.
/// </summary>
public static class Repository
{
    private const string Marker = "Veyra.slnx";

    public static string Root => field ??= FindFrom(Environment.CurrentDirectory) ?? FindFrom(BuiltIn)
        ?? throw new ContentException($"Run the content build inside the repository: {Marker} was not found.");

    public static string Font => PathOf("content/fonts/LilitaOne.ttf");

    internal static string NameClasses => PathOf("src/generated/atlas");

    private static string? BuiltIn => typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .FirstOrDefault(attribute => attribute.Key == "RepositoryRoot")?.Value;

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    private static string? FindFrom(string? folder) =>
        folder is null || File.Exists(Path.Combine(folder, Marker)) ? folder : FindFrom(Path.GetDirectoryName(folder));
}
