/*
 * Carries a state, an error text and, behind a flag, a whole inner message written as its id and
 * then its body. On a read, MessageFactory makes the inner message from that id.
 */
namespace KJGame.Net;

/// <summary>The outcome of a request, which may wrap another message.</summary>
public sealed class ResponseStateMessage : WireMessage
{
    public ResponseState State;
    public string? Error;
    public Message? InnerMessage;

    private const int MaxDepth = 8;

    /// <summary>
    /// Zero for the outermost message; a parent sets it before its child reads. Eight nested levels
    /// pass and the ninth throws.
    /// </summary>
    private int _depth;

    public override ushort Id => 24810;

    public override ushort Version => 2;

    protected override void Transfer(Wire wire)
    {
        wire.Enum(ref State);
        wire.Field(ref Error);
        if (!wire.Flag(InnerMessage is not null))
        {
            return;
        }

        if (wire.IsReading)
        {
            ReadInner(wire.Reader);
        }
        else if (InnerMessage is { } inner)
        {
            wire.Writer.Write(inner.Id);
            inner.WriteMessage(wire.Writer);
        }
    }

    private void ReadInner(MessageReader reader)
    {
        // An unknown id leaves InnerMessage null and its body unread, while the state and error
        // are kept.
        if (!MessageFactory.TryCreate(reader.ReadUInt16(), out InnerMessage))
        {
            return;
        }

        // Unbounded, a few bytes for each level would overflow the stack.
        if (InnerMessage is ResponseStateMessage nested && (nested._depth = _depth + 1) > MaxDepth)
        {
            throw new InvalidMessageException("Response states are nested too deeply.", this);
        }

        InnerMessage.ReadMessage(reader);
    }
}
