namespace KJGame.Net;

/// <summary>Leaves the clan.</summary>
public sealed class LeaveAllianceMessage : EmptyMessage
{
    public override ushort Id => 14308;
}
