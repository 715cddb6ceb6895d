/*
 * Builds a card with one line of text and a tap area, whose taps SingleChoiceListController ties
 * to the row's index.
 */
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A row of a list of choices.</summary>
public sealed class ChoiceItemView : NodeComponent
{
    private const float Height = 88;

    public Label TextMesh { get; } = Label("Text", Theme.Subheading);

    public TapButton Button { get; } = new();

    public static Node Build(ChoiceItemView view) =>
        Kit.Card("ChoiceItemView", view.TextMesh.Stretch(Theme.Padding, 4, Theme.Padding, 10).OneLine())
            .Size(0, Height).With(view.Button).Node;
}
