namespace KJGame.App;

/// <summary>The exports of all the layout files of one bundle.</summary>
public sealed class TextureObjectSheet
{
    public List<Export> Exports { get; } = [];

    /// <summary>Appends the exports of one layout file.</summary>
    public void LoadFromBinaryData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var reader = new BinaryReader(new MemoryStream(data));
        TextureObject.ReadElements(reader, reader.ReadInt32(), Exports);
        CalculateWorldSortingOffset();
    }

    public void CalculateWorldSortingOffset()
    {
        foreach (var export in Exports)
        {
            export.CalculateWorldSortingOffset(0);
        }
    }
}
