/*
 * Creates one bar model for each resource name and passes level, enter and exit on to them.
 * InitFromLevel comes before OnEnter, since the bars decide from the level's capacity whether to
 * show.
 */
namespace KJGame.Client.Scenes;

/// <summary>The models of a screen's resource bars, in order.</summary>
public sealed class AvatarResourceBarCollectionModel(GameSceneModel scene, params string[] resourceNames)
    : WidgetModel(scene)
{
    private readonly AvatarResourceBarModel[] _bars =
        [.. resourceNames.Select(name => new AvatarResourceBarModel(ResourceData.Get(scene.Assets, name), scene))];

    public IReadOnlyList<AvatarResourceBarModel> Bars => _bars;

    public int Count => _bars.Length;

    /// <summary>
    /// Gives null for a resource that this screen does not list.
    /// </summary>
    public AvatarResourceBarModel? this[string resourceName] => Array.Find(_bars, bar => bar.Data.Name == resourceName);

    public override void InitFromLevel(LevelModel level)
    {
        base.InitFromLevel(level);
        Array.ForEach(_bars, bar => bar.InitFromLevel(level));
    }

    public override void OnEnter() => Array.ForEach(_bars, static bar => bar.OnEnter());

    public override void OnExit() => Array.ForEach(_bars, static bar => bar.OnExit());
}
