/*
 * Fills the name, season badge and experience models of one player from a single level, and
 * releases them together on exit.
 */
namespace KJGame.Client.Battle;

/// <summary>Who fought on one side of a replayed battle.</summary>
public sealed class ReplaySideModel(GameSceneModel scene)
{
    public AvatarNameModel Name { get; } = new(scene);

    public AvatarSeasonBadgeModel SeasonBadge { get; } = new(scene);

    public ExperienceLevelsModel ExpLevels { get; } = new(scene);

    /// <summary>
    /// Read back from the name model, so it follows the level last given to OnEnter.
    /// </summary>
    public LevelModel Level => Name.LevelModel;

    public void OnEnter(LevelModel level)
    {
        ExpLevels.InitFromLevel(level);
        ExpLevels.OnEnter();
        Name.InitFromLevel(level);
        Name.OnEnter();
        SeasonBadge.SetBadgeData(level.Avatar.PreviousSeason);
    }

    public void OnExit()
    {
        ExpLevels.OnExit();
        Name.OnExit();
        SeasonBadge.OnExit();
    }
}
