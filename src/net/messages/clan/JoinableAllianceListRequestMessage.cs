namespace KJGame.Net;

/// <summary>Asks for clans that the player could join.</summary>
public sealed class JoinableAllianceListRequestMessage : EmptyMessage
{
    public override ushort Id => 14303;
}
