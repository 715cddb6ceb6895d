/*
 * Feeds a test's text to the table parser as UTF-8; Load files the joined lines under the path of
 * T, so LoadPresent is given that one table alone.
 */
using System.Text;

namespace KJGame.Data.Tests;

/// <summary>Builds tables from lines of text, through the real loader.</summary>
internal static class Tables
{
    public static MemoryStream StreamOf(string text) => new(Encoding.UTF8.GetBytes(text));

    public static CsvTable Parse(string text) => new("sample", StreamOf(text), CsvTableCompression.Auto);

    public static AssetManager Load<T>(params string[] lines)
        where T : CsvData =>
        GameTables.LoadPresent(new MemoryFiles { [GameTables.For<T>().Path] = string.Join('\n', lines) });
}
