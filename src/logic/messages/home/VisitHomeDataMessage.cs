/*
 * Carries the visited village, its owner's avatar and the visitor's own avatar. The same list
 * reads and writes, and a write needs all three set.
 */
namespace KJGame.Logic.Messages;

/// <summary>Another player's home, for a visit.</summary>
public sealed class VisitHomeDataMessage : WireMessage
{
    public TimeSpan LastVisit;
    public DateTime LastTickDate;
    public VillageMessageComponent? VisitVillageData;
    public AvatarMessageComponent? VisitAvatarData;
    public int Unknown1;
    public byte Unknown2;
    public AvatarMessageComponent? OwnAvatarData;

    public override ushort Id => 24113;

    protected override void Transfer(Wire wire)
    {
        wire.Require(VisitVillageData, "EnemyVillageData");
        wire.Require(VisitAvatarData, "EnemyHomeAvatarData");
        wire.Require(OwnAvatarData);

        wire.Field(ref LastVisit);
        wire.Field(ref LastTickDate);
        wire.Component(ref VisitVillageData);
        wire.Component(ref VisitAvatarData);
        wire.Field(ref Unknown1);
        wire.Field(ref Unknown2);
        // The visitor's avatar comes last, after the two unknown values, not beside the other
        // avatar.
        wire.Component(ref OwnAvatarData);
    }
}
