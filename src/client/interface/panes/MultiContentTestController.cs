/*
 * Ties each of three radio buttons to a pane, so that a pane is active just while its button is
 * selected.
 */
namespace KJGame.Client.Interface;

/// <summary>A sample page whose radio buttons each show a pane of their own.</summary>
public sealed class MultiContentTestController
    : KJGameDialogContentController<MultiContentTestModel, MultiContentTestView>
{
    private MultiContentTestController(
        MultiContentTestModel model, MultiContentTestView view, GameSceneController scene)
        : base(model, view, scene)
    {
        // Wired in the constructor, so the handlers are added once for each page built.
        ShowWhileSelected(view.One, view.OneGO);
        ShowWhileSelected(view.Two, view.TwoGO);
        ShowWhileSelected(view.Three, view.ThreeGO);
    }

    public static MultiContentTestController GetInstance(GameSceneController gameScene) =>
        Obtain(ContentKind.MultiContentTest, gameScene,
            () => new MultiContentTestModel(gameScene.Model),
            (model, view) => new MultiContentTestController(model, view, gameScene));

    private static void ShowWhileSelected(RadioButton button, Node pane)
    {
        button.Selected += (_, selected) => pane.Active = selected;
        // The event only tells of later changes, so the pane takes the button's present state
        // here.
        pane.Active = button.IsSelected;
    }
}
