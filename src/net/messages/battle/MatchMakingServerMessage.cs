namespace KJGame.Net;

/// <summary>Says until when the player's village is under attack.</summary>
public sealed class MatchMakingServerMessage : WireMessage
{
    public DateTime AttackEndDate;

    /// <summary>
    /// How long the attack has still to run by the server's clock, in whole seconds; none from a server that tells the
    /// end alone. A game counts this down rather than the end by its own date, which may be set wrong by minutes.
    /// </summary>
    /// <remarks>It follows the end and may be missing, so that either side reads the other's message.</remarks>
    public TimeSpan? TimeLeft;

    public override ushort Id => 24800;

    protected override void Transfer(Wire wire)
    {
        wire.Field(ref AttackEndDate);
        if (wire.IsReading ? wire.Reader.Remaining >= sizeof(int) : TimeLeft is not null)
        {
            TimeSpan left = TimeLeft.GetValueOrDefault();
            wire.Field(ref left);
            TimeLeft = left;
        }
    }
}
