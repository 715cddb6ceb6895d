/*
 * Keeps the page and sprite lists of a bundle and turns them into bytes and back. BundleWriter
 * fills both lists and calls Write; Read builds a new index from such bytes. The layout carries no
 * field names, so both methods must go through the same fields in the same order: version, page
 * count, pages, sprite count, sprites.
 */
using System.Text;

namespace KJGame.Engine;

/// <summary>
/// The table of contents of a bundle. A bundle is a zip archive of this index, "pages/NAME.png" for each page and
/// "files/NAME" for everything else.
/// </summary>
internal sealed class BundleIndex
{
    public const string EntryName = "index";
    public const string FilePrefix = "files/";

    /// <summary>
    /// Read accepts this number and no other, so it has to change whenever the layout that Write
    /// produces does.
    /// </summary>
    private const int FormatVersion = 1;

    public List<(string Name, int Width, int Height)> Pages { get; } = [];

    public List<SpriteRecord> Sprites { get; } = [];

    public static string PageEntry(string page) => $"pages/{page}.png";

    public static BundleIndex Read(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var version = reader.ReadInt32();
        if (version != FormatVersion)
        {
            throw new InvalidDataException($"its format is version {version}, not {FormatVersion}");
        }

        var index = new BundleIndex();
        // Each list is preceded by its count; a count of zero leaves the list empty.
        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            index.Pages.Add((reader.ReadString(), reader.ReadInt32(), reader.ReadInt32()));
        }

        for (var left = reader.ReadInt32(); left > 0; left--)
        {
            // Arguments are evaluated from left to right, so their order here is the byte order:
            // two strings, then eleven floats in the order of the array in Write.
            index.Sprites.Add(new SpriteRecord(
                reader.ReadString(),
                reader.ReadString(),
                new Rect(Number(), Number(), Number(), Number()),
                new Vector2(Number(), Number()),
                Number(),
                new Insets(Number(), Number(), Number(), Number())));
        }

        return index;

        float Number() => reader.ReadSingle();
    }

    public void Write(Stream stream)
    {
        // The caller owns the stream, so disposing the writer flushes it but leaves it open.
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(FormatVersion);
        writer.Write(Pages.Count);
        foreach (var (name, width, height) in Pages)
        {
            writer.Write(name);
            writer.Write(width);
            writer.Write(height);
        }

        writer.Write(Sprites.Count);
        foreach (var (name, page, area, pivot, pixelsPerUnit, border) in Sprites)
        {
            writer.Write(name);
            writer.Write(page);
            ReadOnlySpan<float> numbers =
            [
                area.X, area.Y, area.Width, area.Height, pivot.X, pivot.Y, pixelsPerUnit,
                border.Left, border.Top, border.Right, border.Bottom,
            ];
            foreach (var number in numbers)
            {
                writer.Write(number);
            }
        }
    }
}
