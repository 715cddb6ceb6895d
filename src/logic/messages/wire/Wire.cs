using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace KJGame.Logic.Messages;

/// <summary>
/// A reader or a writer behind one face: each call either fills the field it is given or sends it. A message thus
/// lists its fields once, and its two directions cannot drift apart.
/// </summary>
public sealed class Wire
{
    private readonly MessageReader? _reader;
    private MessageWriter? _writer;

    public Wire(MessageReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        _reader = reader;
    }

    public Wire(MessageWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        _writer = writer;
    }

    public bool IsReading => _reader is not null;

    public MessageReader Reader => _reader ?? throw new InvalidOperationException("This wire writes.");

    public MessageWriter Writer => _writer ?? throw new InvalidOperationException("This wire reads.");

    public void Field(ref bool value) => Move(ref value, r => r.ReadBoolean(), (w, v) => w.Write(v));

    public void Field(ref byte value) => Move(ref value, r => r.ReadByte(), (w, v) => w.Write(v));

    public void Field(ref int value) => Move(ref value, r => r.ReadInt32(), (w, v) => w.Write(v));

    public void Field(ref long value) => Move(ref value, r => r.ReadInt64(), (w, v) => w.Write(v));

    public void Field(ref string? value) => Move(ref value, r => r.ReadString(), (w, v) => w.Write(v));

    /// <summary>A moment, in whole seconds since 1970.</summary>
    public void Field(ref DateTime value) =>
        Move(ref value, r => r.ReadDatetime(javaTimeStamp: false), (w, v) => w.Write(v, javaTimeStamp: false));

    /// <summary>A duration, in whole seconds with the fraction dropped.</summary>
    public void Field(ref TimeSpan value) =>
        Move(ref value, r => TimeSpan.FromSeconds(r.ReadInt32()), (w, v) => w.Write((int)v.TotalSeconds));

    public void Field(ref SeasonStats value) =>
        Move(ref value, r => r.ReadSeasonStats(), (w, v) => w.WriteSeasonStats(v));

    public void Field<TSlot>(ref SlotCollection<TSlot> slots)
        where TSlot : Slot, new() =>
        Move(ref slots, r => r.ReadSlotCollection<TSlot>(), (w, v) => w.WriteSlotCollection(v));

    /// <summary>A count and that many bytes; none is the count -1.</summary>
    public void Bytes(ref byte[]? value)
    {
        if (IsReading)
        {
            value = Reader.ReadBytes();
        }
        else
        {
            Writer.Write(value?.Length ?? BigEndianWriter.NullLength);
            Writer.Write(value ?? []);
        }
    }

    /// <summary>An enumeration over 32-bit values.</summary>
    public void Enum<T>(ref T value)
        where T : struct, Enum => Move(
        ref value, r => Unsafe.BitCast<int, T>(r.ReadInt32()), (w, v) => w.Write(Unsafe.BitCast<T, int>(v)));

    /// <summary>A flag, and the id only when it is not 0.</summary>
    public void OptionalId(ref long id)
    {
        if (Flag(id != 0))
        {
            Field(ref id);
        }
    }

    /// <summary>Sends a flag, or reads one in its place; returns what is on the wire.</summary>
    public bool Flag(bool value)
    {
        Field(ref value);
        return value;
    }

    /// <summary>Stops a write that lacks something. Call it before the first field, so that nothing is sent.</summary>
    public void Require(object? value, [CallerArgumentExpression(nameof(value))] string name = "")
    {
        if (!IsReading && value is null)
        {
            throw Missing(name);
        }
    }

    /// <summary>A component's fields, inline.</summary>
    public void Component<T>([NotNull] ref T? component)
        where T : MessageComponent, new()
    {
        if (IsReading)
        {
            component = new T();
            component.ReadMessageComponent(Reader);
        }
        else
        {
            component = component ?? throw Missing(typeof(T).Name);
            component.WriteMessageComponent(Writer);
        }
    }

    /// <summary>A flag, and the component only when there is one.</summary>
    public void OptionalComponent<T>(ref T? component)
        where T : MessageComponent, new()
    {
        if (Flag(component is not null))
        {
            Component(ref component);
        }
        else
        {
            component = null;
        }
    }

    /// <summary>A count, then that many components.</summary>
    public void Components<T>(ref T[] components, string missingElementMessage)
        where T : MessageComponent, new()
    {
        if (IsReading)
        {
            components = [.. ReadComponents<T>()];
            return;
        }

        Writer.Write(components.Length);
        foreach (var component in components)
        {
            (component ?? throw new InvalidOperationException(missingElementMessage)).WriteMessageComponent(Writer);
        }
    }

    /// <summary>A count, then each entry behind its type. Reading ends quietly at the first unknown type.</summary>
    public void Entries<T>(ref T[] entries, Func<int, T?> create)
        where T : StreamEntry
    {
        if (IsReading)
        {
            entries = [.. ReadEntries(create)];
            return;
        }

        Writer.Write(entries.Length);
        foreach (var entry in entries)
        {
            Writer.Write((entry ?? throw Missing(typeof(T).Name)).Id);
            entry.WriteStreamEntry(Writer);
        }
    }

    /// <summary>
    /// A count, then each command behind its id. Reading stops at the first unknown id, whose length nobody knows,
    /// and leaves the remaining places empty.
    /// </summary>
    public void Commands(ref Command?[] commands) =>
        Move(ref commands, ReadKnownCommands, (w, v) => w.WriteCommandCollection(v));

    /// <summary>
    /// Points a writing wire at another writer, or at none while it waits to be used again, so that it holds no
    /// writer's stream.
    /// </summary>
    internal Wire WriteTo(MessageWriter? writer)
    {
        _writer = writer;
        return this;
    }

    private static InvalidOperationException Missing(string name) => new($"{name} cannot be null.");

    private static Command?[] ReadKnownCommands(MessageReader reader)
    {
        var count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidMessageException("Number of commands cannot be less than 0.");
        }

        if (count > reader.Remaining / sizeof(int))
        {
            throw new InvalidMessageException($"The message is too short for {count} commands.");
        }

        var commands = new Command?[count];
        for (var i = 0; i < count && CommandFactory.TryCreate(reader.ReadInt32(), out var command); i++)
        {
            command.ReadCommand(reader);
            commands[i] = command;
        }

        return commands;
    }

    // A count comes from outside, so these lists grow with what is really there.
    private IEnumerable<T> ReadComponents<T>()
        where T : MessageComponent, new()
    {
        for (var left = ReadCount(); left > 0; left--)
        {
            var component = new T();
            component.ReadMessageComponent(Reader);
            yield return component;
        }
    }

    private IEnumerable<T> ReadEntries<T>(Func<int, T?> create)
        where T : StreamEntry
    {
        for (var left = ReadCount(); left > 0 && create(Reader.ReadInt32()) is { } entry; left--)
        {
            entry.ReadStreamEntry(Reader);
            yield return entry;
        }
    }

    private int ReadCount()
    {
        var count = Reader.ReadInt32();
        return count >= 0 ? count : throw new InvalidMessageException($"Invalid list size '{count}'.");
    }

    private void Move<T>(ref T value, Func<MessageReader, T> read, Action<MessageWriter, T> write)
    {
        if (IsReading)
        {
            value = read(Reader);
        }
        else
        {
            write(Writer, value);
        }
    }
}
