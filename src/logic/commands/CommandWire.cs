namespace KJGame.Logic.Commands;

/// <summary>Reads, writes or blanks a command's fields, so that each command lists its layout only once.</summary>
/// <remarks>Every method takes a field's present value and returns the value that it has afterwards.</remarks>
public readonly struct CommandWire
{
    public CommandWire(MessageReader reader) => Reader = reader;

    public CommandWire(MessageWriter writer) => Writer = writer;

    /// <summary>A wire that gives every field its default value.</summary>
    public static CommandWire Blank => default;

    public MessageReader? Reader { get; }

    public MessageWriter? Writer { get; }

    public int Int32(int value)
    {
        Writer?.Write(value);
        return Reader?.ReadInt32() ?? Keep(value);
    }

    public long Int64(long value)
    {
        Writer?.Write(value);
        return Reader?.ReadInt64() ?? Keep(value);
    }

    public bool Boolean(bool value)
    {
        Writer?.Write(value);
        return Reader?.ReadBoolean() ?? Keep(value);
    }

    public byte Byte(byte value)
    {
        Writer?.Write(value);
        return Reader?.ReadByte() ?? Keep(value);
    }

    public sbyte SByte(sbyte value) => (sbyte)Byte((byte)value);

    public string? String(string? value)
    {
        Writer?.Write(value);
        return Reader is null ? Keep(value) : Reader.ReadString();
    }

    private T? Keep<T>(T value) => Writer is null ? default : value;
}
