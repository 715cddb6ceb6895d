namespace KJGame.Net;

/// <summary>The known kinds of server failure; other values may arrive.</summary>
public enum ServerErrorErrorCode
{
    InternalServerError = 500,
    ServiceUnavailable = 503,
}
