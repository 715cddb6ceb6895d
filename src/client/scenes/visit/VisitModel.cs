/*
 * Fills the widget models from the battle field's defender on entry and ends them on exit. The
 * defender must therefore already be the visited village when OnEnter runs.
 */
namespace KJGame.Client.Scenes;

/// <summary>The model of the mode that shows another player's village.</summary>
public sealed class VisitModel(GameSceneModel scene) : GameModel(scene)
{
    public ExperienceLevelsModel ExperienceLevelsModel { get; } = new(scene);

    public TrophiesModel TrophiesModel { get; } = new(scene);

    public AvatarNameModel AvatarName { get; } = new(scene);

    public AvatarSeasonBadgeModel AvatarSeasonBadgeModel { get; } = new(scene);

    /// <summary>
    /// A widget missing here gets neither level data nor hooks. The season badge stays out because
    /// it takes its data through SetBadgeData.
    /// </summary>
    private WidgetModel[] Widgets => [ExperienceLevelsModel, TrophiesModel, AvatarName];

    public override void OnEnter()
    {
        var level = BattleFieldModel.Defender;
        foreach (var widget in Widgets)
        {
            widget.InitFromLevel(level);
            widget.OnEnter();
        }

        AvatarSeasonBadgeModel.SetBadgeData(level.Avatar.Pkg.PreviousSeason);
    }

    public override void OnExit()
    {
        Array.ForEach(Widgets, static widget => widget.OnExit());
        AvatarSeasonBadgeModel.OnExit();
    }
}
