namespace KJGame.Logic.Commands;

/// <summary>Notes that the player has seen a promotion or demotion.</summary>
public sealed class LeagueNotificationsSeen : Command
{
    public const int ID = 538;

    public override int Id => ID;

    protected override void Apply(Level level) => level.Avatar.LeagueShuffle = 0;
}
