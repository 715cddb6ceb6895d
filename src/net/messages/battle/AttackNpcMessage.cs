namespace KJGame.Net;

/// <summary>Asks for a campaign village. The client sends a command instead.</summary>
public sealed class AttackNpcMessage : WireMessage
{
    public int NpcId;

    public override ushort Id => 14134;

    protected override void Transfer(Wire wire) => wire.Field(ref NpcId);
}
