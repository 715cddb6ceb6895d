namespace KJGame.Data;

/// <summary>A slot that is its key and nothing more, tied to its own class and to its snapshot's.</summary>
public abstract class KeySlot<TSelf, TPkg> : Slot
    where TSelf : KeySlot<TSelf, TPkg>, new()
    where TPkg : SlotPkg, new()
{
    public override void ReadSlot(MessageReader reader)
    {
        ThrowIfReaderNull(reader);
        Id = reader.ReadInt32();
    }

    public override void WriteSlot(MessageWriter writer)
    {
        ThrowIfWriterNull(writer);
        writer.Write(Id);
    }

    public override TPkg ToPkg(SlotPkg? convertPkg)
    {
        TPkg pkg = Pkg.CastOrNew<TPkg>(convertPkg);
        MoveEventsTo(pkg);
        pkg.Id = Id;
        return pkg;
    }

    public override TSelf DeepClone() => new() { Id = Id };
}
