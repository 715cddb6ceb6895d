namespace KJGame.Net;

/// <summary>Asks for the replay of a stored battle.</summary>
public sealed class ReplayBattleLogClientMessage : WireMessage
{
    public long BattleLogId;

    public override ushort Id => 14803;

    protected override void Transfer(Wire wire) => wire.Field(ref BattleLogId);
}
