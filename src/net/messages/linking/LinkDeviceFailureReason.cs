namespace KJGame.Net;

/// <summary>Why a device could not be linked.</summary>
public enum LinkDeviceFailureReason
{
    None = 0,
    TokenInvalid = 7,
    TokenExpired = 8,
    MaxLimitLinkedDeviceReached = 9,
    AccountAlreadyDeviceLinked = 10,
    TokenLock = 101,
}
