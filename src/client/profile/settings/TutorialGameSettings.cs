namespace KJGame.Client.Profile;

/// <summary>The settings page as the missions show it, pooled apart so that it may be laid out apart.</summary>
public sealed class TutorialGameSettingsModel(GameSceneModel scene) : GameSettingsModel(scene)
{
    public new const int Kind = ContentKind.TutorialGameSettings;

    public override int KindId => Kind;
}

/// <summary>The view of the missions' settings page.</summary>
public sealed class TutorialGameSettingsView : GameSettingsView
{
    public static new Node Build(GameSettingsView view) => Build(view, nameof(TutorialGameSettingsView));
}

/// <summary>The controller of the missions' settings page; the missions build its dialog.</summary>
public sealed class TutorialGameSettingsController(
    TutorialGameSettingsModel model, TutorialGameSettingsView view, GameSceneController scene)
    : GameSettingsController(model, view, scene)
{
    public static new TutorialGameSettingsController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(TutorialGameSettingsModel.Kind, () => Build(gameScene));
        page.Initialise(level);
        return page;
    }

    private static TutorialGameSettingsController Build(GameSceneController gameScene)
    {
        var model = new TutorialGameSettingsModel(gameScene.Model);
        var view = UiTemplates.Create<TutorialGameSettingsView>();
        view.Constructor(model, gameScene.View);
        return new TutorialGameSettingsController(model, view, gameScene);
    }
}
