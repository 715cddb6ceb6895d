namespace KJGame.Client.Scenes;

/// <summary>What fills each mode slot of the game scene.</summary>
public static class GameModes
{
    private static readonly GameModeFactory Home = GameModeFactory.Of<HomeModel, HomeView>(
        HomeView.Build, scene => new(scene), (model, view, scene) => new HomeController(model, view, scene));

    private static readonly GameModeFactory Visit = GameModeFactory.Of<VisitModel, VisitView>(
        VisitView.Build, scene => new(scene), (model, view, scene) => new VisitController(model, view, scene));

    private static readonly GameModeFactory Attack = GameModeFactory.Of<AttackModel, AttackView>(
        AttackView.Build, scene => new(scene), (model, view, scene) => new AttackController(model, view, scene));

    private static readonly GameModeFactory Replay = GameModeFactory.Of<ReplayModel, ReplayView>(
        ReplayView.Build, scene => new(scene), (model, view, scene) => new ReplayController(model, view, scene));

    /// <summary>The level editor belongs to the developer tools, which set this before a game scene is built.</summary>
    public static GameModeFactory Editor { get; set; } = GameModeFactory.Empty;

    /// <summary>In the order of <see cref="GameSceneModel.State"/>.</summary>
    public static IReadOnlyList<GameModeFactory> All => [Home, Visit, Attack, Replay, Editor];
}
