/*
 * Carries a reason and a free text. Two of the reasons share the value 1, so a reader cannot tell
 * them apart.
 */
namespace KJGame.Net;

/// <summary>Refuses commands meant for another player.</summary>
public sealed class TargetedCommandFailedMessage : WireMessage
{
    public TargetedCommandFailureReason Reason;
    public string? AdditionalInfo;

    public override ushort Id => 24809;

    public override ushort Version => 2;

    protected override void Transfer(Wire wire)
    {
        wire.Enum(ref Reason);
        wire.Field(ref AdditionalInfo);
    }
}
