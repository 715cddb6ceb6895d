namespace KJGame.Net;

/// <summary>Counts down to a maintenance break.</summary>
public sealed class MaintenanceBreakServerMessage : WireMessage
{
    public TimeSpan CountdownDuration;

    public override ushort Id => 24011;

    protected override void Transfer(Wire wire) => wire.Field(ref CountdownDuration);
}
