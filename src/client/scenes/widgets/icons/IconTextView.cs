/*
 * Lays an icon and a text in a row and hands each its own model, after which both redraw
 * themselves when that model changes.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>An icon with a text beside it, each following a model.</summary>
public sealed class IconTextView : NodeComponent
{
    public IconView Key { get; } = Image("Icon").Size(Theme.SmallIconSize).As<IconView>();

    public TextView Value { get; } = Label("Text", Theme.Text).Size(0, 0).As<TextView>();

    public static LineLayout Build(IconTextView view) =>
        Elements.Row("IconText", Theme.TightGap, view.Key, view.Value).Size(0, 0);

    public void Constructor(IconModel icon, TextModel text, VeyraAssetManager assets)
    {
        Key.Constructor(icon, assets);
        Value.Constructor(text);
    }

    /// <summary>
    /// Draws what the models already hold, since Constructor only subscribes to later changes.
    /// </summary>
    public void Init()
    {
        Key.Init();
        Value.Init();
    }
}
