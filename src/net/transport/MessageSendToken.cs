using System.Diagnostics.CodeAnalysis;

namespace KJGame.Net;

/// <summary>A frame on its way out, and how much of it the socket has taken.</summary>
/// <remarks>
/// A transport keeps its tokens once their frames have left and fills them again for later messages: each fill frames
/// its message anew and comes with a task of its own, so a filled token is as a new one.
/// </remarks>
internal sealed class MessageSendToken
{
    public MessageSendToken(Message message, byte[] body) => Fill(message, body);

    public int TokenId { get; } = NetworkManagerAsyncStatistics.NextTokenId;

    public Message Message { get; private set; }

    /// <summary>The whole frame, header included.</summary>
    public byte[] Body { get; private set; } = [];

    public int SendOffset { get; set; }

    public int SendRemaining => Body.Length - SendOffset;

    public TaskCompletionSource<bool> SendTask { get; private set; }

    /// <summary>Frames the message's body for sending from its first byte, with a new task.</summary>
    [MemberNotNull(nameof(Message), nameof(SendTask))]
    public MessageSendToken Fill(Message message, byte[] body)
    {
        Message = message;
        Body = new byte[MessageHeader.Size + body.Length];
        new MessageHeader(message.Id, body.Length, message.Version).Write(Body);
        body.CopyTo(Body, MessageHeader.Size);
        SendOffset = 0;
        SendTask = NewSendTask();
        return this;
    }

    /// <summary>Lets go of the frame, so that a token that waits to be filled holds no more than its last message.</summary>
    public void Reset() => Body = [];

    private static TaskCompletionSource<bool> NewSendTask() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
