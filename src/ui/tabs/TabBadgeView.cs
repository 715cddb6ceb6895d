/*
 * Draws a tab's badge as a label inside a sliced image; Show copies the model into the nodes and
 * subscribes to nothing, so TabView calls it on each refresh.
 */
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>The count on a tab's corner.</summary>
public sealed class TabBadgeView : NodeComponent
{
    private readonly Label _text = Label("Text", Theme.Small).Stretch(4, 2, 4, 6).OneLine();

    public static Node Build(TabBadgeView view) =>
        SlicedImage("TabBadgeView", null, view._text).PassThrough().Size(58, 58).Anchor(Edge.TopRight, 6, 16).Node;

    public void Show(TabBadgeModel model, Sprite? background)
    {
        _text.Text = model.Text ?? "";
        Node.Get<Image>().Sprite = background;
        Node.Active = model.Enabled;
    }
}
