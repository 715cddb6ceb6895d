using static KJGame.Stage.VeyraInternalConstants;

namespace KJGame.Client.Scenes;

/// <summary>The speech bubble that a widget's button toggles. It exists while the widget is entered.</summary>
internal sealed class InfoBubble(GameSceneController scene, Node anchor, SimpleButton? button)
{
    private PopupWindowController? _popup;

    public bool IsShowing => _popup is { IsShowingOrShown: true };

    /// <summary>Builds the bubble, hidden, from the contents that are not null.</summary>
    public void Create(params ContentController?[] contents)
    {
        _popup = DialogUtils.GetBubbleInstance(anchor.Position.XY(), scene, ContentPlaceFitter.PlaceMode.Vertical);
        _popup.HideOnAnyPointerDownEvent();
        if (button is not null)
        {
            _popup.AddIgnorePointerDownEventsFromSource(button);
        }

        foreach (var content in contents.OfType<ContentController>())
        {
            _popup.AddContent(content);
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
        if (IsShowing)
        {
            _popup?.Hide();
        }
        else
        {
            _popup?.SetLocation(anchor.Position.XY());
            _popup?.Show();
        }
    }

    public void Remove()
    {
        _popup?.RemoveImmediate();
        _popup = null;
    }
}
