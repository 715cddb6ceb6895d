namespace KJGame.Client.Shop;

/// <summary>Shows a benefit's explanation in a bubble while its button is on; any other tap hides it.</summary>
public sealed class OfferPackItemController
{
    private readonly OfferPackItemView _view;
    private readonly GameSceneController _scene;
    private PopupWindowController? _bubble;

    public OfferPackItemController(OfferPackItemView view, GameSceneController scene)
    {
        (_view, _scene) = (view, scene);
        view.Button.onClick.AddListener(OnClick);
    }

    /// <summary>A fresh bubble for this opening, hidden.</summary>
    public void CreateBubble()
    {
        RemoveBubble();
        if (string.IsNullOrEmpty(_view.Model.Info))
        {
            return;
        }

        _bubble = DialogUtils.GetBubbleInstance(
            _view.PopupPosition.XY(), _scene, ContentPlaceFitter.PlaceMode.Vertical);
        _bubble.HideOnAnyPointerDownEvent();
        _bubble.AddIgnorePointerDownEventsFromSource(_view.Button);
        _bubble.SetContent(TextPopupController.GetInstance(_view.Model.Info, _scene.Windows));
    }

    /// <summary>The bubble goes with the page that made it.</summary>
    public void RemoveBubble()
    {
        if (_bubble is { IsReseted: false } bubble)
        {
            bubble.RemoveImmediate();
        }

        _bubble = null;
    }

    private void OnClick()
    {
        _scene.PlayTapSound();
        if (_bubble is not { IsReseted: false } bubble)
        {
            return;
        }

        if (bubble.IsShowingOrShown)
        {
            bubble.Hide();
        }
        else
        {
            bubble.SetLocation(_view.PopupPosition.XY());
            bubble.Show();
        }
    }
}
