using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>Makes the view, the model and the controller that fill one mode slot of the game scene.</summary>
public sealed record GameModeFactory(
    Func<GameView> BuildView,
    Func<GameSceneModel, GameModel> CreateModel,
    Func<GameModel, GameView, GameSceneController, GameController> CreateController)
{
    /// <summary>A mode that shows the battle field and nothing else.</summary>
    public static GameModeFactory Empty { get; } = Of<GameModel, GameView>(
        _ => Panel("EmptyMode"), scene => new(scene), (model, view, scene) => new(model, view, scene));

    public static GameModeFactory Of<TModel, TView>(
        Func<TView, INodeHolder> buildView,
        Func<GameSceneModel, TModel> createModel,
        Func<TModel, TView, GameSceneController, GameController> createController)
        where TModel : GameModel
        where TView : GameView, new() =>
        new(() => Embed(buildView),
            createModel,
            (model, view, scene) => createController((TModel)model, (TView)view, scene));
}
