/*
 * Passes header, message and icon to the model and leaves the drawing to MessageView, which
 * listens for changes. The factory in GetInstance makes the model first, because the view is
 * created for it.
 */
namespace KJGame.UI;

/// <summary>The stock message page. Whichever of its parts is null is hidden.</summary>
public sealed class MessageController(MessageModel model, MessageView view)
    : ContentController<MessageModel, MessageView>(model, view)
{
    public static MessageController GetInstance(DialogConfiguration config, IWindowsAssets assets) =>
        Obtain(ContentKind.Message, () =>
        {
            var model = new MessageModel(config);
            return new MessageController(model, ContentView.GetInstance<MessageView>(model, assets));
        });

    public void SetHeader(string? text) => Model.Header = text;

    public void SetMessage(string? text) => Model.Message = text;

    public void SetIcon(Sprite? sprite) => Model.Icon = sprite;
}
