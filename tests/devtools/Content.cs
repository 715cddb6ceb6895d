namespace KJGame.DevTools.Tests;

/// <summary>The game's own packaged content, loaded once for all tests.</summary>
internal static class Content
{
    public static string Folder { get; } = Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content");

    public static AssetManager Assets { get; } = GameTables.LoadAll(new FolderFiles(Folder));

    public static int Id<T>(string name)
        where T : CsvData => Assets.Rows<T>().Find(name)?.Id ?? throw new ArgumentException(name);
}
