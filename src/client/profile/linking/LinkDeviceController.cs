/*
 * Owns the device linking page and joins its five sub-pages, which reach the client, the dialog
 * and each other through it. A sub-page controller handles its buttons and replies and calls back
 * here to change the state, show a message or set the back action. GetInstance starts the reply
 * listeners on each use and ResetContent ends them. While a code is on show, Update watches for
 * its expiry.
 */
namespace KJGame.Client.Profile;

/// <summary>
/// Device linking. Its replies are listened to for as long as the page is in use, whatever page is on show, so a
/// late reply still turns the page.
/// </summary>
public sealed class LinkDeviceController : KJGameDialogContentController<LinkDeviceModel, LinkDeviceView>
{
    /// <summary>
    /// The sub-controllers are made once with the page and attach their button listeners then.
    /// Reply listeners are left to InitLinkDeviceController, because they end with each reset.
    /// </summary>
    public LinkDeviceController(LinkDeviceModel model, LinkDeviceView view, GameSceneController scene)
        : base(model, view, scene)
    {
        CodeRequest = new LinkDeviceCodeRequestController(model.CodeRequest, view.LinkDeviceCodeRequestView, this);
        Message = new LinkDeviceMessageController(model.Message, view.LinkDeviceMessageView, this);
        Choice = new LinkDeviceChoiceController(model.Choice, view.LinkDeviceChoiceView, this);
        EnterCode = new LinkDeviceEnterCodeController(model.EnterCode, view.LinkDeviceEnterCodeView, this);
        Confirm = new LinkDeviceConfirmController(model.Confirm, view.LinkDeviceConfirmView, this);
    }

    public LinkDeviceCodeRequestController CodeRequest { get; }

    public LinkDeviceMessageController Message { get; }

    public LinkDeviceChoiceController Choice { get; }

    public LinkDeviceEnterCodeController EnterCode { get; }

    public LinkDeviceConfirmController Confirm { get; }

    internal IClient Client => Scene.App.Client;

    public static LinkDeviceController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(LinkDeviceModel.Kind, gameScene, () => new LinkDeviceModel(gameScene.Model),
            (model, view) => new LinkDeviceController(model, view, gameScene));
        page.View.InitLinkDeviceView();
        page.InitLinkDeviceController();
        return page;
    }

    public void SetLinkState(LinkDeviceModel.ContentState state) => Model.LinkDeviceState = state;

    /// <summary>
    /// Call it before switching to the code page: from the next Update in that state the expiry
    /// date is checked.
    /// </summary>
    public void SetCode(string? token, DateTime expireDate)
    {
        Model.CodeRequest.Code = token;
        Model.CodeRequest.CodeExpireDate = expireDate;
    }

    /// <summary>
    /// Both texts are set before the state changes, so the message page does not come up with old
    /// ones. Needs the page to be in a dialog, whose back action is replaced here.
    /// </summary>
    public void SetMessageContentInternal(string titleTID, string textTID)
    {
        Model.Message.Title = Locales.BuildTID(titleTID).EscapeChars();
        Model.Message.Text = Locales.BuildTID(textTID).EscapeChars();
        SetLinkState(LinkDeviceModel.ContentState.Message);
        Dialog.SetOnBackClick(BackToChoice);
    }

    /// <summary>The same page for the same reply, whichever of the pages received it.</summary>
    public void HandleErrorMessage(Message message)
    {
        (string Title, string Text)? page = message switch
        {
            LinkDeviceCodeDesactivatedResponseMessage =>
                ("TID_DEVICE_LINK_ERROR_OLD_DEVICE_NOT_ACTIVE", "TID_DEVICE_LINK_ERROR_OLD_DEVICE_NOT_ACTIVE_TEXT"),
            LinkDeviceFailMessage { Reason: LinkDeviceFailureReason.TokenInvalid or LinkDeviceFailureReason.TokenExpired } =>
                ("TID_DEVICE_LINK_ERROR_INVALID_LINK_CODE", "TID_DEVICE_LINK_ERROR_INVALID_LINK_CODE_TEXT"),
            LinkDeviceFailMessage { Reason: LinkDeviceFailureReason.MaxLimitLinkedDeviceReached } =>
                ("TID_DEVICE_LINK_ERROR_TOO_MANY_DEVICES", "TID_DEVICE_LINK_ERROR_TOO_MANY_DEVICES_TEXT"),
            LinkDeviceFailMessage { Reason: LinkDeviceFailureReason.AccountAlreadyDeviceLinked } =>
                ("TID_DEVICE_LINK_ERROR_ALREADY_BOUND_TO_ALL_PLATFORMS_TITLE",
                    "TID_DEVICE_LINK_ERROR_ALREADY_BOUND_TO_ALL_PLATFORMS"),
            LinkDeviceFailMessage { Reason: LinkDeviceFailureReason.TokenLock } =>
                ("TID_DEVICE_LINK_ERROR_CODE_ERROR_0_TITLE", "TID_DEVICE_LINK_ERROR_CODE_ERROR_0"),
            _ => null,
        };
        // Page is null for a reply the switch does not know. A failure with an unlisted reason is
        // then logged and the page on show stays; any other message is passed over.
        if (page is { } shown)
        {
            SetMessageContentInternal(shown.Title, shown.Text);
        }
        else if (message is LinkDeviceFailMessage failure)
        {
            EngineLog.Warning($"OnLinkDeviceFailMessage. Reason '{failure.Reason}' not handled");
        }
    }

    /// <summary>Sets the dialog's back action to return to the first page.</summary>
    public void BackToChoiceOnBack() => Dialog.SetOnBackClick(BackToChoice);

    public override void Update(float dt)
    {
        base.Update(dt);
        // An expired code moves the state on to Message, so the check does not fire again on the
        // next frame.
        if (Model.LinkDeviceState == LinkDeviceModel.ContentState.CodeRequest)
        {
            CodeRequest.CheckExpiry();
        }
    }

    public override void ResetContent()
    {
        // The base ends the replies' listeners; a code still awaited is awaited no more.
        base.ResetContent();
        // The choice page keeps its listener in a set of its own, outside the page's
        // subscriptions, so it has to be stopped separately. This also makes its button usable
        // again.
        Choice.Stop();
    }

    /// <summary>Listens to a reply until the page is reset.</summary>
    internal void Listen<TMessage>(Action<TMessage> listener)
        where TMessage : Message, new() => Subscriptions.Listen(Client.Messages, listener);

    internal void PlayTapSound() => Scene.PlayTapSound();

    /// <summary>
    /// The first page has nothing to go back to, so the back button is switched off with the change
    /// of state.
    /// </summary>
    internal void BackToChoice()
    {
        SetLinkState(LinkDeviceModel.ContentState.Choice);
        Dialog.SetBackButtonActive(false);
    }

    /// <summary>
    /// Runs once for each use of the page, after a reset has ended the earlier listeners; running
    /// it twice in one use would handle each reply twice. The choice page is absent because it
    /// listens only while it waits for a code.
    /// </summary>
    private void InitLinkDeviceController()
    {
        CodeRequest.Start();
        EnterCode.Start();
        Confirm.Start();
    }
}
