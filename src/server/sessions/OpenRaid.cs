namespace KJGame.Server;

/// <summary>
/// A raid under way, as the gate holds it: its attacker and defender, the moment after which the server settles it as
/// it stands, and how many of the attacker's messages the attacker's session is working on.
/// </summary>
/// <remarks>While it is held, its defender is not let home: a home read before the raid is settled would be written over it.</remarks>
internal sealed class OpenRaid(long attacker, long defender, DateTime deadline)
{
    public long Attacker => attacker;

    public long Defender => defender;

    public DateTime Deadline => deadline;

    /// <summary>Messages that came in time and are being worked on: the server does not settle the raid under them.</summary>
    public int InHand { get; set; }

    /// <summary>
    /// Whether its defender has come to the gate after the deadline and found a message in hand: the raid is then
    /// settled as soon as that message is done, and takes no other.
    /// </summary>
    public bool IsAwaited { get; set; }

    /// <summary>Whether the server settles it now rather than wait for the attacker.</summary>
    public bool IsOverdue(DateTime now) => now >= deadline && InHand == 0;
}
