using KJGame.Content.Tables;
using KJGame.Logic.Tests;

namespace KJGame.Content.Tests;

/// <summary>The game's own tables and villages, read from the designers' folder without building anything.</summary>
internal static class Shipped
{
    public static AssetManager Assets { get; } = GameTables.LoadAll(Files());

    public static SourceFiles Files() => new(Repository.PathOf("content"));

    public static LevelBuilder Level() => new(Assets);

    public static TheoryData<string> NamesOf<T>(Func<T, bool>? where = null)
        where T : CsvData =>
        [.. Assets.Rows<T>().Where(row => where?.Invoke(row.First) != false).Select(row => row.Name)];
}
