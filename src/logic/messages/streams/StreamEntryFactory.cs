namespace KJGame.Logic.Messages;

/// <summary>Makes an empty stream entry from its type on the wire; null for a type that the stream lacks.</summary>
public static class StreamEntryFactory
{
    public static AllianceStreamEntry? CreateAllianceStreamEntry(int type) => type switch
    {
        ChatAllianceStreamEntry.ID => new ChatAllianceStreamEntry(),
        JoinedOrLeftAllianceStream.ID => new JoinedOrLeftAllianceStream(),
        ReplayAllianceStreamEntry.ID => new ReplayAllianceStreamEntry(),
        Unknown11AllianceStreamEntry.ID => new Unknown11AllianceStreamEntry(),
        _ => null,
    };

    public static AvatarStreamEntry? CreateAvatarStreamEntry(int type) => type switch
    {
        DefenseLogAvatarStreamEntry.ID => new DefenseLogAvatarStreamEntry(),
        AttackLogAvatarStreamEntry.ID => new AttackLogAvatarStreamEntry(),
        _ => null,
    };
}
