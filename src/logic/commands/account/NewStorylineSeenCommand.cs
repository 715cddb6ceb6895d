namespace KJGame.Logic.Commands;

/// <summary>Notes that the player has seen the new storyline.</summary>
public sealed class NewStorylineSeenCommand : Command
{
    public const int ID = 1046;

    public override int Id => ID;

    protected override void Apply(Level level) => level.Avatar.NewStorylineSeen = true;
}
