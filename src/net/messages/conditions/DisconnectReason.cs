namespace KJGame.Net;

/// <summary>Why the server ended a session.</summary>
public enum DisconnectReason
{
    None = 0,
    LoggedFromAnotherDevice = 7,
    UserInactive = 8,
    TakeRest = 12,
    Maintenance = 13,
    Unknown = 32,
}
