namespace KJGame.App;

/// <summary>Hands received messages to their listeners on the main thread, the latest listener first.</summary>
public interface IMessageHandler
{
    void AddListener(int messageId, Action<Message> callback);

    void AddListener<T>(Action<T> callback)
        where T : Message, new();

    void RemoveListener(int messageId, Action<Message> callback);

    void RemoveListener<T>(Action<T> callback)
        where T : Message, new();

    /// <summary>Drops the waiting messages; the listeners stay.</summary>
    void Clear();

    /// <summary>Offers again the messages that found no listener when they arrived.</summary>
    void CheckPedingMessages();
}
