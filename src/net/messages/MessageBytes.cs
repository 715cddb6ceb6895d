using System.Net.Sockets;

namespace KJGame.Net;

/// <summary>A message's fields as plain bytes, and the files used to look at them when debugging.</summary>
public static class MessageBytes
{
    private const string DumpFile = "dump";

    public static byte[] ToBytes(this Message message)
    {
        var body = new MemoryStream();
        using var writer = new MessageWriter(body);
        message.WriteMessage(writer);
        return body.ToArray();
    }

    /// <summary>Fills the message from a body, and returns it.</summary>
    public static T FromBytes<T>(this T message, byte[] body) where T : Message
    {
        using var reader = new MessageReader(new MemoryStream(body));
        message.ReadMessage(reader);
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
