/*
 * Carries a failure together with the message concerned, where the thrower has one to give.
 */
namespace KJGame.Core;

/// <summary>A failure to do with a message.</summary>
public class MessageException : Exception
{
    public MessageException(Message? messageInstance = null) => MessageInstance = messageInstance;

    public MessageException(string message, Message? messageInstance = null)
        : base(message) => MessageInstance = messageInstance;

    public MessageException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>
    /// Null when no message was passed, as after the constructor that takes an inner exception.
    /// </summary>
    public Message? MessageInstance { get; }
}
