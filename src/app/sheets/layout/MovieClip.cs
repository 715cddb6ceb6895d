/*
 * Holds one animation as read from a layout file, with its playback settings and one shape for
 * each frame, which MovieClipSprite later binds to sprites.
 */
namespace KJGame.App;

/// <summary>An animation whose frames are shapes.</summary>
public sealed class MovieClip : TextureObject
{
    public List<Shape> Shapes { get; } = [];

    public int StartFrame { get; private set; }

    public bool StartPaused { get; private set; }

    /// <summary>Frames a second; 0 stands for the default.</summary>
    public int Fps { get; private set; }

    public override string ToString() =>
        $"[Name={Name}, LocalSortingOffset={LocalSortingOffset}, WorldSortingOffset={WorldSortingOffset}, "
        + $"StartFrame={StartFrame}, StartPaused={StartPaused}, Fps={Fps}]";

    public override void Read(BinaryReader reader)
    {
        ReadHead(reader);
        StartFrame = reader.ReadInt32();
        StartPaused = reader.ReadBoolean();
        Fps = reader.ReadInt32();
        var frameCount = reader.ReadInt32();
        // A negative count would otherwise pass as a clip without frames, since the loop in
        // ReadElements would not run.
        ArgumentOutOfRangeException.ThrowIfNegative(frameCount);
        ReadElements(reader, frameCount, Shapes);
    }

    public override void CalculateWorldSortingOffset(int parentWorldSortingOffset)
    {
        // Comes first because the frames build on this sum: parent 10 and local 2 give 12, and a
        // frame with local 3 gets 15.
        base.CalculateWorldSortingOffset(parentWorldSortingOffset);
        PassOffsetTo(Shapes);
    }
}
