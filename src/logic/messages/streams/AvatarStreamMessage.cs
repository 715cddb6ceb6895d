/*
 * Carries a count, then each log entry behind its type, from which StreamEntryFactory picks the
 * class to read.
 */
namespace KJGame.Logic.Messages;

/// <summary>The player's attack and defence logs.</summary>
public sealed class AvatarStreamMessage : WireMessage
{
    public AvatarStreamEntry[] Entries = [];

    public override ushort Id => 24411;

    protected override void Transfer(Wire wire)
    {
        wire.Entries(ref Entries, StreamEntryFactory.CreateAvatarStreamEntry);
    }
}
