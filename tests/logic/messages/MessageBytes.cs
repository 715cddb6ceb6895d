/*
 * Runs a message's own write and read methods over memory streams, so that tests can compare plain
 * byte arrays with hex text.
 */
namespace KJGame.Logic.Tests;

/// <summary>Turns messages into their bodies and back.</summary>
internal static class MessageBytes
{
    public static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    public static byte[] Of(Action<MessageWriter> write)
    {
        var body = new MemoryStream();
        using var writer = new MessageWriter(body);
        write(writer);
        // Copied before the writer is disposed, so the result holds what has reached the stream by
        // then.
        return body.ToArray();
    }

    public static T Read<T>(byte[] body)
        where T : Message, new()
    {
        var message = new T();
        message.ReadMessage(new MessageReader(new MemoryStream(body)));
        return message;
    }
}
