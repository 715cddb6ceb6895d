/*
 * Copies level and points from the avatar on entry and on their changes until exit, and derives
 * the progress from the level's table row.
 */
namespace KJGame.Client.Scenes;

/// <summary>A player's experience level and the points gathered toward the next.</summary>
public sealed class ExperienceLevelsModel(GameSceneModel scene) : WidgetModel(scene, active: false)
{
    public int ExpPoints { get; private set => Set(ref field, value); }

    public int ExpLevels { get; private set => Set(ref field, value); }

    public ExperienceLevelData? ExpData { get; private set; }

    public int RequiredPoints => ExpData?.ExpPoints ?? 0;

    /// <summary>
    /// With 30 of 120 points this is 0.25; a missing row or a requirement of 0 gives 0.
    /// </summary>
    public float ExpPointsRatio => RequiredPoints > 0 ? (float)ExpPoints / RequiredPoints : 0;

    public override void OnEnter()
    {
        CopyExperience();
        Active = !LevelModel.IsNpc;
        Subscriptions.OnChange(LevelModel.Avatar, KJProperty.ExpLevels, CopyExperience);
        Subscriptions.OnChange(LevelModel.Avatar, KJProperty.ExpPoints, CopyExperience);
    }

    private void CopyExperience()
    {
        // Set first because it notifies nobody: listeners woken by the two setters below then read
        // the new level's RequiredPoints.
        ExpData = Assets.Rows<ExperienceLevelData>().Find(KJGameVeyraUtils.NumberString(Avatar.ExpLevels))?.First;
        ExpPoints = Avatar.ExpPoints;
        ExpLevels = Avatar.ExpLevels;
    }
}
