/*
 * Carries a campaign battle's result, its fields read or written in the order of Transfer. The
 * duration is passed on as it stands, whereas MatchMakingResultsClientMessage first rounds it up
 * to whole seconds.
 */
namespace KJGame.Net;

/// <summary>The result of a campaign battle.</summary>
public sealed class NpcResultsClientMessage : WireMessage
{
    public int DefAvatarGoldStolen;
    public int DefAvatarStonesStolen;
    public byte Stars;
    public byte OverallDamage;
    public TimeSpan BattleDuration;

    public override ushort Id => 14802;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref DefAvatarGoldStolen);
        wire.Field(ref DefAvatarStonesStolen);
        wire.Field(ref Stars);
        wire.Field(ref OverallDamage);
        wire.Field(ref BattleDuration);
    }
}
