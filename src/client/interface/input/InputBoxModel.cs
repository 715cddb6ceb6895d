/*
 * Holds the header that the view displays, and drops it on reset so that the next use starts
 * without one.
 */
namespace KJGame.Client.Interface;

/// <summary>The header of an input box.</summary>
public sealed class InputBoxModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.InputBox;

    public string? Header { get; set => Set(ref field, value); }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        Header = null;
    }
}
