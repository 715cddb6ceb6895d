using System.IO.Compression;

namespace KJGame.Engine;

/// <summary>A loaded bundle file: its sheets, its sprites and its other files. Loading decodes no picture.</summary>
public sealed class Bundle
{
    private readonly Dictionary<string, Texture> _textures = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, byte[]> _files = [];

    private Bundle(string name) => Name = name;

    /// <summary>The bundle's content path, such as "ab/ui.ab".</summary>
    public string Name { get; }

    public IReadOnlyDictionary<string, Texture> Textures => _textures;

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    public IReadOnlyDictionary<string, byte[]> Files => _files;

    /// <summary>The templates registered under this bundle's name.</summary>
    public IEnumerable<Template> Templates => Engine.Templates.All.Where(template => template.Bundle == Name);

    /// <summary>The materials registered under this bundle's name.</summary>
    public IReadOnlyDictionary<string, Material> Materials => Engine.Templates.MaterialsOf(Name);

    /// <summary>Reads a bundle without making it known to the engine. Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">The bundle is corrupt; the message names it.</exception>
    public static Bundle Read(string name, Stream stream)
    {
        try
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            var bundle = new Bundle(name);
            bundle.ReadAssets(zip);
            return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or FormatException
            or ArgumentException or KeyNotFoundException or OverflowException or NotSupportedException)
        {
            throw Corrupt(name, error.Message, error);
        }
    }

    private static InvalidDataException Corrupt(string name, string reason, Exception cause) =>
        new($"The bundle '{name}' is corrupt: {reason}", cause);

    private Bitmap DecodePage(string page, byte[] png)
    {
        try
        {
            return Bitmap.Decode(png);
        }
        catch (InvalidDataException error)
        {
            throw Corrupt(Name, $"page '{page}': {error.Message}", error);
        }
    }

    private void DecodePageInto(string page, byte[] png, Span<byte> pixels)
    {
        try
        {
            Bitmap.DecodeInto(png, pixels);
        }
        catch (InvalidDataException error)
        {
            throw Corrupt(Name, $"page '{page}': {error.Message}", error);
        }
    }

    private void ReadAssets(ZipArchive zip)
    {
        var index = BundleIndex.Read(ReadEntry(zip, BundleIndex.EntryName));
        foreach (var (page, width, height) in index.Pages)
        {
            var png = ReadEntry(zip, BundleIndex.PageEntry(page));
            var texture = new Texture(
                page,
                width,
                height,
                () => DecodePage(page, png),
                png.Length,
                pixels => DecodePageInto(page, png, pixels));
            _textures.Add(page, texture);
        }

        foreach (var record in index.Sprites)
        {
            _sprites.Add(record.Name, new Sprite(_textures[record.Page], record));
        }

        foreach (var path in zip.Entries.Select(entry => entry.FullName))
        {
            if (path.StartsWith(BundleIndex.FilePrefix, StringComparison.Ordinal))
            {
                _files.Add(path[BundleIndex.FilePrefix.Length..], ReadEntry(zip, path));
            }
        }
    }

    private static byte[] ReadEntry(ZipArchive zip, string path)
    {
        var entry = zip.GetEntry(path) ?? throw new InvalidDataException($"'{path}' is missing");
        if (entry.Length != entry.CompressedLength)
        {
            throw new InvalidDataException($"'{path}' has the wrong length");
        }

        using var content = entry.Open();
        var bytes = new byte[checked((int)entry.Length)];
        content.ReadExactly(bytes);
        return Crc32.Of(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException($"'{path}' is damaged");
    }
}
