namespace KJGame.Logic.Commands;

/// <summary>Notes that the player has seen how the last season ended.</summary>
public sealed class LastSeasonSeenCommand : Command
{
    public const int ID = 570;

    public override int Id => ID;

    protected override void Apply(Level level) => level.Avatar.PreviousSeasonSeen = true;
}
