namespace KJGame.App;

/// <summary>The client's timings.</summary>
public sealed class VeyraClientConfiguration
{
    public const int DefaultRetryIntervalMS = 2000;
    public const int DefaultReconnectAttempts = 1;
    public const int DefaultKeepAliveIntervalMS = 5000;
    public const int DefaultKeepAliveNotifyMS = 10000;
    public const int DefaultRequesetTimeOutMS = 30000;
    public const int DefaultSocketConnectTimeOutMS = 5000;

    /// <summary>The pause before every attempt to connect but the first.</summary>
    public int RetryIntervalMS { get; set; } = DefaultRetryIntervalMS;

    public int ReconnectAttempts { get; set; } = DefaultReconnectAttempts;

    /// <summary>From a keep-alive response to the next request.</summary>
    public int KeepAliveIntervalMS { get; set; } = DefaultKeepAliveIntervalMS;

    /// <summary>From a keep-alive request to its being overdue.</summary>
    public int KeepAliveNotifyMS { get; set; } = DefaultKeepAliveNotifyMS;

    /// <summary>From a handshake, login or keep-alive request to giving up.</summary>
    public int RequestTimeOutMS { get; set; } = DefaultRequesetTimeOutMS;

    public int SocketConnectTimeOutMS { get; set; } = DefaultSocketConnectTimeOutMS;
}
