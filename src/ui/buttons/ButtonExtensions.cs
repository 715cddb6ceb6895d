namespace KJGame.UI;

/// <summary>Makes buttons out of parts of templates, and ties their clicks to a screen's life.</summary>
public static class ButtonExtensions
{
    /// <summary>Makes a button of a graphic and of everything that is on it by now.</summary>
    public static SimpleButton AsButton(this INodeHolder face) => face.AsButton<SimpleButton>();

    /// <inheritdoc cref="AsButton(INodeHolder)"/>
    public static TButton AsButton<TButton>(this INodeHolder face)
        where TButton : SimpleButton, new()
    {
        var button = new TButton { ParentScroll = true };
        face.Node.CollectInChildren(button.ExportImages, includeInactive: true);
        button.Graphics.AddRange(face.Node.AllInChildren<Graphic>(includeInactive: true)
            .Where(graphic => graphic.Node.FindInParents<ExportImage>() is null));
        return face.As(button);
    }

    /// <summary>Makes a button that shows no feedback, for an area that only has to notice presses.</summary>
    public static SimpleButton AsQuietButton(this INodeHolder face) =>
        face.As(new SimpleButton { AnimateOnHighLight = false, ColorOnHighLight = false, DisabledMaterial = null });

    /// <summary>Listens to a button's clicks until the subscriptions are cleared.</summary>
    public static void Add(this Subscriptions subscriptions, SimpleButton button, Action onClick) =>
        subscriptions.Add(onClick, button.onClick.AddListener, button.onClick.RemoveListener);
}
