namespace KJGame.Net;

/// <summary>Why targeted commands were refused. The two reasons share a value on the wire.</summary>
public enum TargetedCommandFailureReason
{
    Unknown = 0,
    InvalidOperation = 1,
    UserNotFound = 1,
}
