namespace KJGame.App;

/// <summary>Where the exchange stands that shows the connection to be alive.</summary>
public enum KeepAliveState
{
    SendKeepAlive = 0,
    WaitingKeepAliveResponse = 1,
    keepAliveTimmingOut = 2,
    KeepAliveTimeOut = 3,
}
