/*
 * Lays out a row of three radio buttons along the top edge and three panes that share the space
 * below it; the controller decides which pane is active.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Interface;

/// <summary>Three radio buttons over three panes.</summary>
public sealed class MultiContentTestView : KJGameDialogContentView<MultiContentTestModel>
{
    /// <summary>
    /// Serves as both the height of the button row and the top inset of the panes, so the two stay
    /// in step.
    /// </summary>
    private const float ButtonsHeight = 130;

    public RadioButton One { get; } = Kit.Radio("One", "1");

    public RadioButton Two { get; } = Kit.Radio("Two", "2");

    public RadioButton Three { get; } = Kit.Radio("Three", "3");

    public Node OneGO { get; } = Pane("One");

    public Node TwoGO { get; } = Pane("Two");

    public Node ThreeGO { get; } = Pane("Three");

    public static Node Build(MultiContentTestView view) =>
        Panel("MultiContentTestView",
            Row("Buttons", Theme.Gap, view.One, view.Two, view.Three)
                .Dock(Edge.Top, ButtonsHeight).With(new ButtonGroup()),
            view.OneGO,
            view.TwoGO,
            view.ThreeGO);

    private static Node Pane(string name) =>
        Kit.Inset($"{name}Pane", Label("Text", Theme.Subheading, name)).Stretch(0, ButtonsHeight, 0, 0).Node;
}
