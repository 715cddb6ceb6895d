namespace KJGame.App;

/// <summary>An element of a sprite-sheet layout: an export, a shape, a movie clip or a chunk.</summary>
public abstract class TextureObject
{
    public string Name { get; protected set; } = "";

    /// <summary>The draw-order offset from the parent element.</summary>
    public int LocalSortingOffset { get; protected set; }

    /// <summary>Whether interface images leave the element out; the world draws it all the same.</summary>
    public bool UIIgnore { get; private set; }

    /// <summary>The sum of the local offsets from the export down to this element.</summary>
    public int WorldSortingOffset { get; private set; }

    public override string ToString() =>
        $"[Name={Name}, LocalSortingOffset={LocalSortingOffset}, WorldSortingOffset={WorldSortingOffset}, "
        + $"UIIgnore={UIIgnore}]";

    public abstract void Read(BinaryReader reader);

    public virtual void CalculateWorldSortingOffset(int parentWorldSortingOffset) =>
        WorldSortingOffset = unchecked(parentWorldSortingOffset + LocalSortingOffset);

    // The list grows as elements arrive, so a damaged count runs into the end of the file instead of the memory.
    internal static void ReadElements<T>(BinaryReader reader, int count, List<T> elements)
        where T : TextureObject, new()
    {
        for (var i = 0; i < count; i++)
        {
            var element = new T();
            elements.Add(element);
            element.Read(reader);
        }
    }

    /// <summary>Reads the three fields with which every element but an export begins.</summary>
    protected void ReadHead(BinaryReader reader)
    {
        Name = reader.ReadString();
        LocalSortingOffset = reader.ReadInt32();
        UIIgnore = reader.ReadBoolean();
    }

    protected void PassOffsetTo(IEnumerable<TextureObject> children)
    {
        foreach (var child in children)
        {
            child.CalculateWorldSortingOffset(WorldSortingOffset);
        }
    }
}
