using System.IO.Compression;

namespace KJGame.Engine;

/// <summary>A loaded bundle file: its sheets, its sprites and its other files. Loading decodes no picture.</summary>
public sealed class Bundle
{
    private readonly Dictionary<string, Texture> _textures = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, byte[]> _files = [];

    private Bundle(string name, string? file)
    {
        Name = name;
        File = file;
    }

    /// <summary>The bundle's content path, such as "ab/ui.ab".</summary>
    public string Name { get; }

    /// <summary>The file that the bundle was read from; null when it came from elsewhere.</summary>
    public string? File { get; }

    public IReadOnlyDictionary<string, Texture> Textures => _textures;

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    public IReadOnlyDictionary<string, byte[]> Files => _files;

    /// <summary>The templates registered under this bundle's name.</summary>
    public IEnumerable<Template> Templates => Engine.Templates.All.Where(template => template.Bundle == Name);

    /// <summary>The materials registered under this bundle's name.</summary>
    public IReadOnlyDictionary<string, Material> Materials => Engine.Templates.MaterialsOf(Name);

    /// <summary>Reads a bundle without making it known to the engine. Safe on any thread.</summary>
    /// <exception cref="DamagedContentException">The bundle is corrupt; the message names its file.</exception>
    public static Bundle Read(string name, Stream stream)
    {
        var file = stream is FileStream opened ? Path.GetFullPath(opened.Name) : null;
        try
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
            var bundle = new Bundle(name, file);
            bundle.ReadAssets(zip);
            return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or FormatException
            or ArgumentException or KeyNotFoundException or OverflowException or NotSupportedException)
        {
            throw Corrupt(file ?? name, error.Message, error);
        }
    }

    private static DamagedContentException Corrupt(string file, string reason, Exception cause) =>
        new(file, $"The bundle '{file}' is corrupt: {reason}", cause);

    private Bitmap DecodePage(string page, PageFile file)
    {
        try
        {
            return Bitmap.Decode(file.Bytes());
        }
        catch (InvalidDataException error)
        {
            throw Corrupt(File ?? Name, $"page '{page}': {error.Message}", error);
        }
    }

    private void DecodePageInto(string page, PageFile file, Span<byte> pixels)
    {
        try
        {
            Bitmap.DecodeInto(file.Bytes(), pixels);
        }
        catch (InvalidDataException error)
        {
            throw Corrupt(File ?? Name, $"page '{page}': {error.Message}", error);
        }
    }

    private void ReadAssets(ZipArchive zip)
    {
        var index = BundleIndex.Read(ReadEntry(zip, BundleIndex.EntryName));
        foreach (var (page, width, height) in index.Pages)
        {
            var entry = BundleIndex.PageEntry(page);
            var file = new PageFile(File, entry, ReadEntry(zip, entry), zip.GetEntry(entry)!.Crc32);
            var texture = new Texture(
                page,
                width,
                height,
                () => DecodePage(page, file),
                () => file.HeldBytes,
                pixels => DecodePageInto(page, file, pixels),
                file.Release);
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

    /// <summary>
    /// A page's PNG file: held from loading until its pixels have been taken, and then, for a bundle read from a file,
    /// read again from that file whenever they are wanted once more.
    /// </summary>
    private sealed class PageFile(string? bundleFile, string entry, byte[] bytes, uint crc)
    {
        private volatile byte[]? _held = bytes;

        public int HeldBytes => _held?.Length ?? 0;

        /// <summary>Safe on any thread.</summary>
        /// <exception cref="InvalidDataException">The bundle file is gone, damaged or no longer the one loaded.</exception>
        public byte[] Bytes() => _held ?? ReadAgain();

        /// <summary>Lets go of the bytes, unless there is no file to read them from again.</summary>
        public void Release()
        {
            if (bundleFile is not null)
            {
                _held = null;
            }
        }

        private byte[] ReadAgain()
        {
            try
            {
                using var file = System.IO.File.OpenRead(bundleFile!);
                using var zip = new ZipArchive(file, ZipArchiveMode.Read);
                var bytes = ReadEntry(zip, entry);
                return Crc32.Of(bytes) == crc
                    ? bytes
                    : throw new InvalidDataException($"'{entry}' has changed since the bundle was loaded");
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new InvalidDataException($"'{entry}' cannot be read again: {error.Message}", error);
            }
        }
    }
}
