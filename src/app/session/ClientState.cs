namespace KJGame.App;

/// <summary>How far the client has got with the server.</summary>
public enum ClientState
{
    Disconnected = 0,
    HandsShaking = 1,
    LoginIn = 2,
    LoggedIn = 3,
    LoginFailed = 4,
}
