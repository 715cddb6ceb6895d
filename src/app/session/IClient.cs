using System.ComponentModel;

namespace KJGame.App;

/// <summary>
/// The connection to the game server. It announces "ClientState" (on any thread) and "KeepAliveState".
/// </summary>
public interface IClient : IMessageSender, INotifyPropertyChanged
{
    LocalSession Session { get; }

    /// <summary>The transport, while there is a connection.</summary>
    NetworkManagerAsync? NetworkManagerAsync { get; }

    IMessageHandler Messages { get; }

    ClientState State { get; set; }

    KeepAliveState KeepAliveState { get; }

    /// <summary>Queues a message as if the server had sent it.</summary>
    void SendMessageLocal(Message message);

    /// <summary>Blocks until the connection stands or has failed.</summary>
    bool Connect(string hostName, int port);

    /// <summary>Shakes hands and logs in; a new player has the id 0 and no token.</summary>
    void Login(long userId, string? token);

    void Disconnect();

    void KeepAliveResponse();

    /// <summary>
    /// Marks a wait for the server (home data, say) until the result is disposed. Should the server close the
    /// connection meanwhile, even cleanly, the player is told that it is lost.
    /// </summary>
    IDisposable AwaitAnswer();

    /// <summary>
    /// Marks the wait for what the game needs before it can be played (the own home, say) until the result is
    /// disposed. That is the end of the login: unless it comes within the login time-out, the login has failed, the
    /// log names what is missing, and the player is offered the retry.
    /// </summary>
    /// <param name="missing">Names what has not come yet, when asked at the time-out.</param>
    IDisposable AwaitLoginAnswer(Func<string> missing);
}
