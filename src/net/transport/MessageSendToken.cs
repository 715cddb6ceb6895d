using System.Diagnostics.CodeAnalysis;

namespace KJGame.Net;

/// <summary>A frame on its way out, and how much of it the socket has taken.</summary>
/// <remarks>
/// A transport keeps its tokens once their frames have left and fills them again for later messages: each fill frames
/// its message anew and comes with a task of its own, so a filled token is as a new one.
/// </remarks>
internal sealed class MessageSendToken
{
    // A keep-alive, a short command or an answer: the frames that a connection sends over and over.
    private const int LongestFrameKept = 64;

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
        int length = MessageHeader.Size + body.Length;
        Body = Body.Length == length ? Body : new byte[length];
        new MessageHeader(message.Id, body.Length, message.Version).Write(Body);
        body.CopyTo(Body, MessageHeader.Size);
        SendOffset = 0;
        SendTask = NewSendTask();
        return this;
    }

    /// <summary>
    /// Lets go of a long frame, so that a token that waits to be filled holds no more than a short message. A short one
    /// is kept, as the next frame of its length is built in it: the keep-alive's are all of one length.
    /// </summary>
    public void Reset()
    {
        if (Body.Length > LongestFrameKept)
        {
            Body = [];
        }
    }

    private static TaskCompletionSource<bool> NewSendTask() => new(TaskCreationOptions.RunContinuationsAsynchronously);
}
