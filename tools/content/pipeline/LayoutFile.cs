/*
 * Serialises exports as nested lists, each preceded by its count. Write handles an export and
 * hands its shapes and clips to WriteShape and WriteClip, which both build on WriteElement.
 * Nothing in the stream marks a field, so the order and type of every write are part of the
 * format.
 */
namespace KJGame.Content;

/// <summary>Writes a bundle's exports as the binary layout (.tex) that the game's sprite sheets read.</summary>
internal static class LayoutFile
{
    public static byte[] Write(IReadOnlyList<ExportPlan> exports)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        WriteList(writer, exports, (export, _) =>
        {
            writer.Write(export.Name);
            writer.Write(0);
            WriteList(writer, export.Shapes, (shape, _) => WriteShape(writer, shape.Label, shape.Order, shape, 0));
            WriteList(writer, export.Clips, (clip, _) => WriteClip(writer, clip));
        });
        return stream.ToArray();
    }

    private static void WriteClip(BinaryWriter writer, ExportPart clip)
    {
        WriteElement(writer, clip.Label, clip.Order, clip.IsWorldOnly);
        writer.Write(clip.StartFrame);
        writer.Write(clip.IsPaused);
        writer.Write(clip.Fps ?? ExportPlan.DefaultFps);
        // Each frame becomes a shape of its own, named shape0, shape1 and so on.
        WriteList(writer, clip.Frames, (_, i) => WriteShape(writer, $"shape{i}", 0, clip, i));
    }

    /// <summary>
    /// Writes two elements: the shape itself, then its single chunk, which carries the name of the
    /// frame's sprite.
    /// </summary>
    private static void WriteShape(BinaryWriter writer, string name, int order, ExportPart part, int frame)
    {
        const int ChunkCount = 1;
        WriteElement(writer, name, order, part.IsWorldOnly);
        writer.Write(ChunkCount);
        WriteElement(writer, part.Frames[frame].Name, 0, part.IsWorldOnly);
    }

    private static void WriteElement(BinaryWriter writer, string name, int order, bool isWorldOnly)
    {
        writer.Write(name);
        writer.Write(order);
        writer.Write(isWorldOnly);
    }

    /// <summary>
    /// An empty list is just the count 0.
    /// </summary>
    private static void WriteList<T>(BinaryWriter writer, IReadOnlyList<T> items, Action<T, int> write)
    {
        writer.Write(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            write(items[i], i);
        }
    }
}
