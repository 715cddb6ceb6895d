/*
 * Thrown by MessageReader for a declared length it refuses and by CompressedText for a block it
 * cannot unpack; a handler for MessageException catches it too.
 */
namespace KJGame.Core;

/// <summary>Reports a malformed or oversized message body.</summary>
public class InvalidMessageException : MessageException
{
    public InvalidMessageException(Message? messageInstance = null)
        : base(messageInstance)
    {
    }

    public InvalidMessageException(string message, Message? messageInstance = null)
        : base(message, messageInstance)
    {
    }

    public InvalidMessageException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
