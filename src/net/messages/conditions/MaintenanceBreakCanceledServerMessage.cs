namespace KJGame.Net;

/// <summary>Calls off an announced maintenance break.</summary>
public sealed class MaintenanceBreakCanceledServerMessage : EmptyMessage
{
    public override ushort Id => 24012;
}
