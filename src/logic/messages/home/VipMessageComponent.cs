namespace KJGame.Logic.Messages;

/// <summary>A player's VIP status, inside the profile.</summary>
public sealed class VipMessageComponent : WireComponent
{
    /// <summary>The data id of the offer that gave the status.</summary>
    public int DataId;

    public DateTime EndTime;
    public bool Expired;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref DataId);
        wire.Field(ref EndTime);
        wire.Field(ref Expired);
    }
}
