/*
 * Adds an action code, 3 for joined and 4 for left, and the actor's id and name to the common
 * stream entry, whose fields travel first.
 */
namespace KJGame.Logic.Messages;

/// <summary>The notice that a member joined or left the clan.</summary>
public sealed class JoinedOrLeftAllianceStream : AllianceStreamEntry
{
    public const int ID = 4;
    public const int JoinedAction = 3;
    public const int LeftAction = 4;

    public int Action;
    public long ActorUserId;
    public string? ActorName;

    public override int Id => ID;

    protected override void Transfer(Wire wire)
    {
        base.Transfer(wire);
        wire.Field(ref Action);
        wire.Field(ref ActorUserId);
        wire.Field(ref ActorName);
    }
}
