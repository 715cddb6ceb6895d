using static System.Buffers.Binary.BinaryPrimitives;

namespace KJGame.Journeys.Tests;

/// <summary>
/// The built content, seen through links from a folder of its own, so that a journey can damage one of its files
/// without touching what the other journeys read.
/// </summary>
public sealed class LinkedContent : IDisposable
{
    public LinkedContent()
    {
        foreach (var file in Directory.EnumerateFiles(Game.ContentFolder, "*", SearchOption.AllDirectories))
        {
            var link = Path.Join(Folder, Path.GetRelativePath(Game.ContentFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            File.CreateSymbolicLink(link, file);
        }
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("veyra-content-").FullName;

    /// <summary>
    /// Garbles the byte in the middle of the largest entry of a bundle, which in a texture bundle is a page, in a copy
    /// that takes the link's place. Returns the file.
    /// </summary>
    public string Damage(string path)
    {
        var file = Path.Join(Folder, path);
        var bytes = File.ReadAllBytes(file);
        var (start, length) = LargestEntry(bytes);
        bytes[start + length / 2] ^= 0xff;
        File.Delete(file);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    /// <summary>Puts the link to the built file back in place of a damaged copy.</summary>
    public void Mend(string path)
    {
        var file = Path.Join(Folder, path);
        File.Delete(file);
        File.CreateSymbolicLink(file, Path.Join(Game.ContentFolder, path));
    }

    /// <summary>Removes the links and the damaged copies; the built content stays as it is.</summary>
    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>Where the content of the largest entry of a zip archive lies, going by its local headers.</summary>
    private static (int Start, int Length) LargestEntry(byte[] zip)
    {
        const uint LocalHeader = 0x04034b50;
        const int HeaderLength = 30;
        const int SizeAt = 18;
        const int NameLengthAt = 26;
        const int ExtraLengthAt = 28;
        var (largest, at) = ((Start: 0, Length: 0), 0);
        while (at + HeaderLength <= zip.Length && ReadUInt32LittleEndian(zip.AsSpan(at)) == LocalHeader)
        {
            var length = ReadInt32LittleEndian(zip.AsSpan(at + SizeAt));
            var start = at + HeaderLength + ReadUInt16LittleEndian(zip.AsSpan(at + NameLengthAt))
                + ReadUInt16LittleEndian(zip.AsSpan(at + ExtraLengthAt));
            largest = length > largest.Length ? (start, length) : largest;
            at = start + length;
        }

        return largest.Length > 0 ? largest : throw new InvalidDataException("The file holds no entry to damage.");
    }
}
