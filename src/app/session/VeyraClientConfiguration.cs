namespace KJGame.App;

/// <summary>Marks the client's timing settings, so that they can be handed on without the class itself.</summary>
public interface IVeyraClientConfiguration
{
}

/// <summary>The client's timings.</summary>
/// <remarks>The multiplier, the longest pause and the inactivity switch are kept for tuning; no step reads them.</remarks>
public sealed class VeyraClientConfiguration : IVeyraClientConfiguration
{
    public const int DefaultRetryIntervalMS = 2000;
    public const float DefaultRetryIntervalMultiplier = 1.0f;
    public const int DefaultMaxRetryIntervalMS = 2000;
    public const int DefaultReconnectAttempts = 1;
    public const int DefaultKeepAliveIntervalMS = 5000;
    public const int DefaultKeepAliveNotifyMS = 10000;
    public const int DefaultRequesetTimeOutMS = 30000;
    public const int DefaultSocketConnectTimeOutMS = 5000;
    public const bool DefaultDisconnectInactivity = false;

    /// <summary>The pause before every attempt to connect but the first.</summary>
    public int RetryIntervalMS { get; set; } = DefaultRetryIntervalMS;

    public float RetryIntervalMultiplier { get; set; } = DefaultRetryIntervalMultiplier;

    public int MaxRetryIntervalMS { get; set; } = DefaultMaxRetryIntervalMS;

    public int ReconnectAttempts { get; set; } = DefaultReconnectAttempts;

    /// <summary>From a keep-alive response to the next request.</summary>
    public int KeepAliveIntervalMS { get; set; } = DefaultKeepAliveIntervalMS;

    /// <summary>From a keep-alive request to its being overdue.</summary>
    public int KeepAliveNotifyMS { get; set; } = DefaultKeepAliveNotifyMS;

    /// <summary>From a handshake, login or keep-alive request to giving up.</summary>
    public int RequestTimeOutMS { get; set; } = DefaultRequesetTimeOutMS;

    public int SocketConnectTimeOutMS { get; set; } = DefaultSocketConnectTimeOutMS;

    public bool DisconnectInactivity { get; set; } = DefaultDisconnectInactivity;
}
