using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>The speech bubble that a widget's button toggles. It exists while the widget is entered.</summary>
internal sealed class InfoBubble(GameSceneController scene, Node anchor, SimpleButton? button)
{
    private readonly HeldWindow<PopupWindowController> _held = new();

    public bool IsShowing => _held.Window is { IsShowingOrShown: true };

    /// <summary>Builds the bubble, hidden, from the contents that are not null.</summary>
    public void Create(params ContentController?[] contents)
    {
        var popup = DialogUtils.GetBubbleInstance(anchor.Position.XY(), scene, ContentPlaceFitter.PlaceMode.Vertical);
        _held.Hold(popup);
        popup.HideOnAnyPointerDownEvent();
        if (button is not null)
        {
            popup.AddIgnorePointerDownEventsFromSource(button);
        }

        foreach (var content in contents.OfType<ContentController>())
        {
            popup.AddContent(content);
        }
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

    public void Toggle()
    {
        var popup = _held.Window;
        if (IsShowing)
        {
            popup?.Hide();
        }
        else
        {
            popup?.SetLocation(anchor.Position.XY());
            popup?.Show();
        }
    }

    public void Remove() => _held.Remove();
}
