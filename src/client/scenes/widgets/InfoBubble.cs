using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>
/// The speech bubble that a widget's button toggles. It exists while the widget is entered; when the window stack
/// clears every window, it is built again, with fresh contents, at the next toggle.
/// </summary>
internal sealed class InfoBubble(GameSceneController scene, Node anchor, SimpleButton? button)
{
    private readonly HeldWindow<PopupWindowController> _held = new();
    private Func<ContentController?[]>? _contents;

    public bool IsShowing => _held.Window is { IsShowingOrShown: true };

    /// <summary>Whether the bubble holds the contents last made; once the stack has pooled it they are another's.</summary>
    public bool Exists => _held.Window is not null;

    /// <summary>Builds the bubble, hidden, from the contents that are not null, and remembers how to make them.</summary>
    public void Create(Func<ContentController?[]> contents)
    {
        _contents = contents;
        Build(contents);
    }

    public TextPopupController Text(string text) => TextPopupController.GetInstance(text, scene.Windows);

    public TextPopupController? OptionalText(string? text) => text is null ? null : Text(text);

    /// <summary>An orange key with a value.</summary>
    public KeyValuePairTextPopupController Pair(
        string? key, ContentPlaceFitter.PlaceMode mode = ContentPlaceFitter.PlaceMode.Horizontal)
    {
        var pair = KeyValuePairTextPopupController.GetInstance(scene.Windows, mode);
        pair.SetKeyText(key);
        pair.KeyText.SetColor(ColorLib.Orange);
        return pair;
    }

    /// <summary>A bubble on its way out stays on its way: the tap met it closing.</summary>
    public void Toggle()
    {
        if (IsShowing)
        {
            _held.Window?.Hide();
            return;
        }

        if (!Exists && _contents is { } contents)
        {
            Build(contents);
        }

        var popup = _held.Window;
        popup?.SetLocation(anchor.Position.XY());
        popup?.Show();
    }

    public void Remove()
    {
        _contents = null;
        _held.Remove();
    }

    private void Build(Func<ContentController?[]> contents)
    {
        var popup = DialogUtils.GetBubbleInstance(anchor.Position.XY(), scene, ContentPlaceFitter.PlaceMode.Vertical);
        _held.Hold(popup);
        popup.HideOnAnyPointerDownEvent();
        if (button is not null)
        {
            popup.AddIgnorePointerDownEventsFromSource(button);
        }

        foreach (var content in contents().OfType<ContentController>())
        {
            popup.AddContent(content);
        }
    }
}
