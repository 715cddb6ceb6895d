namespace KJGame.Logic.Snapshots;

/// <summary>The snapshot of an entry of a stream.</summary>
public abstract class StreamEntryPkg : Pkg
{
    /// <summary>The type of entry.</summary>
    public int Id { get; set; }

    public static void Lerp(StreamEntryPkg a, StreamEntryPkg b, StreamEntryPkg r, float t)
    {
        Pkg.Lerp(a, b, r, t);
        r.Id = b.Id;
    }

    public override void WritePkg(PkgWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Id);
    }
}

/// <summary>The snapshot of an entry of the player's own stream.</summary>
public abstract class AvatarStreamEntryPkg : StreamEntryPkg;
