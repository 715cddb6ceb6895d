namespace KJGame.Logic.Commands;

/// <summary>Brings a random unfinished achievement to its goal.</summary>
public sealed class CompleteAnyAchievementCommand : Command
{
    public const int ID = 2002;

    public override int Id => ID;

    protected override void Apply(Level level) => level.Achievements.CompleteOne();
}
