namespace KJGame.Core;

/// <summary>The simulation's one link to the outside.</summary>
public interface IMessageSender
{
    /// <summary>
    /// Whether a message sent now can still reach the other end. Once the link has gone, whatever would only be
    /// done together with a message must not be done at all: the other end would never learn of it.
    /// </summary>
    bool CanSend => true;

    /// <summary>Called under the scheduler's lock, so it must never wait for the other end.</summary>
    void SendMessage(Message message);
}
