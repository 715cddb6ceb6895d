namespace KJGame.Net;

/// <summary>How a request went.</summary>
public enum ResponseState
{
    Unknown = 0,
    Ok = 200,
    Error = 500,
}
