/*
 * Carries a failure code and then an optional text, in one Transfer that serves both reading and
 * writing.
 */
namespace KJGame.Net;

/// <summary>Reports a failure inside the server.</summary>
public sealed class ServerErrorMessage : WireMessage
{
    public ServerErrorErrorCode ErrorCode;
    public string? ErrorMessage;

    public override ushort Id => 24115;

    protected override void Transfer(Wire wire)
    {
        wire.Enum(ref ErrorCode);
        wire.Field(ref ErrorMessage);
    }
}
