namespace KJGame.Logic.Commands;

/// <summary>Claims the finished storyline with its achievements and moves on to the next.</summary>
public sealed class ClaimStorylineRewardCommand : Command
{
    public const int ID = 1045;

    public override int Id => ID;

    protected override void Apply(Level level) => level.Storyline.Claim();
}
