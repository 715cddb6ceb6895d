/*
 * Carries one village, the two avatars of a test battle and a few plain values. Transfer is the
 * one field list for both directions: a reading wire fills the fields in that order, a writing
 * wire sends them. A read creates the village and both avatars anew, but a writer has to set all
 * three first.
 */
namespace KJGame.Logic.Messages;

/// <summary>The level editor's village with its test attacker. The client hands it to itself.</summary>
public sealed class EditorHomeDataMessage : WireMessage
{
    public TimeSpan LastVisit;
    public string? Unknown1;
    public DateTime LastTickDate;
    public VillageMessageComponent? OwnVillageData;
    public AvatarMessageComponent? OwnAvatarData;
    public AvatarMessageComponent? AttackerAvatarData;
    public int NpcNodeDataId;
    public int Unknown2;
    public int Unknown3;
    public long Unkonwn4;
    public long Unknown5;
    public long Unknown6;

    public override ushort Id => 14801;

    protected override void Transfer(Wire wire)
    {
        wire.Require(OwnVillageData);
        wire.Require(OwnAvatarData);
        wire.Require(AttackerAvatarData);

        // Crosses as whole seconds, so 90.7 seconds arrive as 90.
        wire.Field(ref LastVisit);
        wire.Field(ref Unknown1);
        wire.Field(ref LastTickDate);
        wire.Component(ref OwnVillageData);
        wire.Component(ref OwnAvatarData);
        wire.Component(ref AttackerAvatarData);
        wire.Field(ref NpcNodeDataId);
        wire.Field(ref Unknown2);
        wire.Field(ref Unknown3);
        wire.Field(ref Unkonwn4);
        wire.Field(ref Unknown5);
        wire.Field(ref Unknown6);
    }
}
