/*
 * Holds the title, whose changes the view listens for, and the button backgrounds, which are
 * looked up once when the model is made.
 */
namespace KJGame.Client.Interface;

/// <summary>The title and button faces of an option list.</summary>
public sealed class AlertOptionsModel(GameSceneModel scene) : KJGameDialogContentModel(scene)
{
    public override int KindId => ContentKind.AlertOptions;

    public string? Title { get; set => Set(ref field, value); }

    public Sprite PositiveBtnBackground { get; } = Bundles.Sprite("gui_green_button");

    public Sprite NegativeBtnBackground { get; } = Bundles.Sprite("gui_red_button");

    public Sprite DefaultBtnBackground => PositiveBtnBackground;

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Goes through the setter, so that the view can hear of the change.
        Title = null;
    }
}
