namespace KJGame.Net;

/// <summary>Says until when the player's village is under attack.</summary>
public sealed class MatchMakingServerMessage : WireMessage
{
    public DateTime AttackEndDate;

    public override ushort Id => 24800;

    protected override void Transfer(Wire wire) => wire.Field(ref AttackEndDate);
}
