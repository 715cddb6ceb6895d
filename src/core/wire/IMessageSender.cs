namespace KJGame.Core;

/// <summary>The simulation's one link to the outside.</summary>
public interface IMessageSender
{
    /// <summary>Called under the scheduler's lock, so it must never wait for the other end.</summary>
    void SendMessage(Message message);
}
