using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>A message's fields as plain bytes, and the files used to look at them when debugging.</summary>
public static class MessageBytes
{
    private const string DumpFile = "dump";

    // A body is written into a stream that the thread keeps, so that a small message such as the keep-alive takes
    // only its own bytes. A stream grown past this by a large message is left to the collector rather than held.
    private const int LongestKeptBody = 1024;

    [ThreadStatic]
    private static MessageWriter? t_writer;

    public static byte[] ToBytes(this Message message)
    {
        // Taken from the thread while in use, so that a message that writes another's bytes as a field gets its own.
        var writer = t_writer ?? new MessageWriter(new MemoryStream());
        t_writer = null;
        var body = (MemoryStream)writer.BaseStream;
        try
        {
            message.WriteMessage(writer);
            writer.Flush();
            return body.ToArray();
        }
        finally
        {
            if (body.Capacity <= LongestKeptBody)
            {
                body.SetLength(0);
                t_writer = writer;
            }
        }
    }

    /// <summary>Fills the message from a body, and returns it.</summary>
    public static T FromBytes<T>(this T message, byte[] body) where T : Message
    {
        using var reader = new MessageReader(new MemoryStream(body));
        message.ReadMessage(reader);
        message.HasMalformedText = reader.HasReadMalformedText;
        return message;
    }

    public static T ReadMessageAt<T>(string path) where T : Message, new() => new T().FromBytes(File.ReadAllBytes(path));

    /// <summary>For use from a debugger. Never dump a login: the file is in the clear.</summary>
    public static void DumpBuffer(SocketAsyncEventArgs operation) => File.WriteAllBytes(DumpFile, operation.Buffer ?? []);

    /// <inheritdoc cref="DumpBuffer(SocketAsyncEventArgs)"/>
    public static void DumpBuffer(MessageWriter writer) => Dump(writer.BaseStream);

    /// <inheritdoc cref="DumpBuffer(SocketAsyncEventArgs)"/>
    public static void DumpBuffer(MessageReader reader) => Dump(reader.BaseStream);

    private static void Dump(Stream body) => File.WriteAllBytes(DumpFile, ((MemoryStream)body).ToArray());
}
