namespace KJGame.Net;

/// <summary>A frame on its way out, and how much of it the socket has taken.</summary>
internal sealed class MessageSendToken
{
    public MessageSendToken(Message message, byte[] body)
    {
        Message = message;
        Body = new byte[MessageHeader.Size + body.Length];
        new MessageHeader(message.Id, body.Length, message.Version).Write(Body);
        body.CopyTo(Body, MessageHeader.Size);
    }

    public int TokenId { get; } = NetworkManagerAsyncStatistics.NextTokenId;

    public Message Message { get; }

    /// <summary>The whole frame, header included.</summary>
    public byte[] Body { get; }

    public int SendOffset { get; set; }

    public int SendRemaining => Body.Length - SendOffset;

    public TaskCompletionSource<bool> SendTask { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
}
