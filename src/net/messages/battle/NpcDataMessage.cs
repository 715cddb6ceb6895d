namespace KJGame.Net;

/// <summary>A campaign village in plain JSON. The client does not listen for it.</summary>
public sealed class NpcDataMessage : WireMessage
{
    public int Unknown1;
    public string? NpcVillageJson;
    public AvatarMessageComponent? AvatarData;
    public int Unknown2;
    public int NpcNodeId;

    public override ushort Id => 24133;

    protected override void Transfer(Wire wire)
    {
        wire.Require(AvatarData, "NpcAvatarData");
        wire.Field(ref Unknown1);
        wire.Field(ref NpcVillageJson);
        wire.Component(ref AvatarData);
        wire.Field(ref Unknown2);
        wire.Field(ref NpcNodeId);
    }
}
