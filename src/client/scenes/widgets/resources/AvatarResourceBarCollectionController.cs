/*
 * Creates one controller for each resource bar and passes enter, exit and update on to all of them
 * in order.
 */
namespace KJGame.Client.Scenes;

/// <summary>The controllers of a screen's resource bars, in order.</summary>
public sealed class AvatarResourceBarCollectionController(
    AvatarResourceBarCollectionModel model, AvatarResourceBarCollectionView view, GameSceneController scene)
    : WidgetController(scene)
{
    /// <summary>
    /// Zip pairs model and view by position and stops at the shorter list without an error; the
    /// collection view's Init is what checks count and names.
    /// </summary>
    private readonly AvatarResourceBarController[] _bars =
        [.. model.Bars.Zip(view.Bars, (barModel, bar) => new AvatarResourceBarController(barModel, bar, scene))];

    public IReadOnlyList<AvatarResourceBarController> Bars => _bars;

    public int Count => _bars.Length;

    public AvatarResourceBarController GetAt(int index) => _bars[index];

    public override void OnEnter() => Array.ForEach(_bars, static bar => bar.OnEnter());

    public override void OnExit() => Array.ForEach(_bars, static bar => bar.OnExit());

    public override void Update(float dt)
    {
        foreach (var bar in _bars)
        {
            bar.Update(dt);
        }
    }
}
