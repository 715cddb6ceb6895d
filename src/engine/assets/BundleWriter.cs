using System.IO.Compression;

namespace KJGame.Engine;

/// <summary>Assembles a bundle file. The same calls always give the same bytes.</summary>
public sealed class BundleWriter
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly BundleIndex _index = new();
    private readonly SortedDictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _spriteNames = [];

    /// <summary>Adds a sheet, as a PNG file with straight alpha. It is offered as a texture of that name.</summary>
    public void AddPage(string name, byte[] png)
    {
        var page = Texture.FromEncoded(name, png);
        _entries.Add(BundleIndex.PageEntry(name), png);
        _index.Pages.Add((name, page.Width, page.Height));
    }

    /// <summary>Adds a sprite on a page that was added before.</summary>
    public void AddSprite(SpriteRecord sprite)
    {
        if (!_entries.ContainsKey(BundleIndex.PageEntry(sprite.Page)))
        {
            throw new ArgumentException($"Sprite '{sprite.Name}' lies on the unknown page '{sprite.Page}'.");
        }

        if (!_spriteNames.Add(sprite.Name))
        {
            throw new ArgumentException($"The bundle already holds a sprite named '{sprite.Name}'.");
        }

        _index.Sprites.Add(sprite);
    }

    /// <summary>Adds any other asset: a sheet layout, a clip, a font.</summary>
    public void AddFile(string name, byte[] bytes) => _entries.Add(BundleIndex.FilePrefix + name, bytes);

    public byte[] ToBytes()
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            using (var index = CreateEntry(zip, BundleIndex.EntryName))
            {
                _index.Write(index);
            }

            foreach (var (name, content) in _entries)
            {
                using var entry = CreateEntry(zip, name);
                entry.Write(content);
            }
        }

        return bytes.ToArray();
    }

    // Pages and clips are compressed already, so entries are only stored.
    private static Stream CreateEntry(ZipArchive zip, string name)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.NoCompression);
        entry.LastWriteTime = FixedTime;
        return entry.Open();
    }
}
