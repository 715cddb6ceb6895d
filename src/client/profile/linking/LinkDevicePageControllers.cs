/*
 * Handles the buttons and replies of the five device linking pages. On the old device, the choice
 * page requests a code and the code page waits for its use or its expiry. On the new one, the
 * typed code is sent, an accepted code leads to the confirm page, and a success reply there
 * switches the account and restarts. Every change of page goes through the parent
 * LinkDeviceController, whose models and dialog they share.
 */
namespace KJGame.Client.Profile;

/// <summary>The first page: the old device asks for a code, the new one goes on to type it.</summary>
public sealed class LinkDeviceChoiceController
{
    private readonly LinkDeviceChoiceView _view;
    private readonly LinkDeviceController _parent;
    /// <summary>
    /// Holds the listener for the code reply and nothing else, so clearing it leaves the page's
    /// other listeners alone.
    /// </summary>
    private readonly Subscriptions _waiting = new();
    private readonly LinkDeviceCodeRequestMessage _codeRequest = new();
    private readonly LinkDeviceMenuClosedMessage _menuClosed = new();

    public LinkDeviceChoiceController(LinkDeviceChoiceModel model, LinkDeviceChoiceView view, LinkDeviceController parent)
    {
        (Model, _view, _parent) = (model, view, parent);
        view.OldDeviceButton.onClick.AddListener(OldDeviceButtonOnClick);
        view.NewDeviceButton.onClick.AddListener(NewDeviceButtonOnClick);
    }

    public LinkDeviceChoiceModel Model { get; }

    public bool IsWaitingForLinkDeviceCode { get; private set; }

    /// <summary>
    /// Keeps the flag, the button and the listener in step. The old listener is cleared first in
    /// either case, so repeated calls with true still leave just one.
    /// </summary>
    public void SetWaitingForLinkDeviceCode(bool waiting)
    {
        IsWaitingForLinkDeviceCode = waiting;
        _view.OldDeviceButton.Interactable = !waiting;
        _waiting.Clear();
        if (waiting)
        {
            _waiting.Listen<LinkDeviceCodeResponseMessage>(_parent.Client.Messages, OnCodeReceived);
        }
    }

    public void Stop() => SetWaitingForLinkDeviceCode(false);

    private void OldDeviceButtonOnClick()
    {
        _parent.PlayTapSound();
        if (!IsWaitingForLinkDeviceCode)
        {
            // Listening starts before the request goes out, so the reply cannot come ahead of its
            // listener.
            SetWaitingForLinkDeviceCode(true);
            _parent.Client.SendMessage(_codeRequest);
        }
    }

    private void NewDeviceButtonOnClick()
    {
        _parent.PlayTapSound();
        _parent.SetLinkState(LinkDeviceModel.ContentState.EnterCode);
        _parent.BackToChoiceOnBack();
    }

    /// <summary>
    /// Stores the code before turning the page, since the expiry check begins with the new state,
    /// and then ends the wait. While the code is on show, leaving by close or by back also tells
    /// the server.
    /// </summary>
    private void OnCodeReceived(LinkDeviceCodeResponseMessage message)
    {
        _parent.SetCode(message.Token, message.ExpireDate);
        _parent.SetLinkState(LinkDeviceModel.ContentState.CodeRequest);
        SetWaitingForLinkDeviceCode(false);
        var dialog = _parent.Dialog;
        dialog.SetTitle(_parent.Locales.GetTextTID("TID_LINK_CODE_TITLE"));
        dialog.SetOnCloseAndBackgroundClick(() =>
        {
            ReportClosed();
            dialog.Remove();
        });
        // Going back restores the plain close action; without that, closing the dialog from the
        // first page would report the code page closed once more.
        dialog.SetOnBackClick(() =>
        {
            ReportClosed();
            _parent.BackToChoice();
            dialog.RemoveOnCloseAndBackgroundClick();
        });
    }

    private void ReportClosed() => _parent.Client.SendMessage(_menuClosed);
}

/// <summary>The old device's page: watches the code run out, and hears when it was used.</summary>
public sealed class LinkDeviceCodeRequestController(
    LinkDeviceCodeRequestModel model, LinkDeviceCodeRequestView view, LinkDeviceController parent)
{
    public LinkDeviceCodeRequestModel Model => model;

    public LinkDeviceCodeRequestView View => view;

    /// <summary>
    /// The parent drops this listener at each reset, so Start is needed again for the next use.
    /// </summary>
    public void Start() => parent.Listen<LinkDeviceNewDeviceLinkedMessage>(OnNewDeviceLinked);

    /// <summary>
    /// Called by the parent on each update while the code page is on show. The timeout message
    /// changes the state, which ends these calls.
    /// </summary>
    public void CheckExpiry()
    {
        if (model.HasExpired)
        {
            parent.SetMessageContentInternal("TID_DEVICE_LINK_ERROR_TIMEOUT", "TID_DEVICE_LINK_ERROR_TIMEOUT_TEXT");
        }
    }

    private void OnNewDeviceLinked(LinkDeviceNewDeviceLinkedMessage message) =>
        parent.SetMessageContentInternal("TID_DEVICE_LINK_SUCCESFULL_TITLE", "TID_DEVICE_LINK_SUCCESFULL_OLD_NO_DEVICE");
}

/// <summary>The new device's page: checks the typed code and sends it.</summary>
public sealed class LinkDeviceEnterCodeController
{
    private readonly LinkDeviceEnterCodeModel _model;
    private readonly LinkDeviceEnterCodeView _view;
    private readonly LinkDeviceController _parent;

    public LinkDeviceEnterCodeController(
        LinkDeviceEnterCodeModel model, LinkDeviceEnterCodeView view, LinkDeviceController parent)
    {
        (_model, _view, _parent) = (model, view, parent);
        view.TickButton.onClick.AddListener(TickButtonOnClick);
        // Submitting the field takes the same path as the tick button, but without the tap sound.
        view.InputField.Submitted += _ => Validate();
    }

    /// <summary>
    /// These listeners do not depend on the page on show. The confirm page registers the same error
    /// handler for the same two replies, so that handler must bear being run twice for one message.
    /// </summary>
    public void Start()
    {
        _parent.Listen<LinkDeviceCodeSucessResponseMessage>(OnCodeAccepted);
        _parent.Listen<LinkDeviceCodeDesactivatedResponseMessage>(_parent.HandleErrorMessage);
        _parent.Listen<LinkDeviceFailMessage>(_parent.HandleErrorMessage);
    }

    private void TickButtonOnClick()
    {
        _parent.PlayTapSound();
        Validate();
    }

    /// <summary>
    /// A code that fails the model's check brings up a short message and nothing is sent; the
    /// player stays on the page. The check gets the text as typed, while the token sent has been
    /// through WithoutBlanks. The page turns later, when the server's reply reaches OnCodeAccepted.
    /// </summary>
    private void Validate()
    {
        string text = _view.InputField.Text;
        if (!_model.IsValid(text))
        {
            _parent.Scene.Msgs.NegativeMsg(_model.InvalidCodeText);
            return;
        }

        _parent.Client.SendMessage(new LinkDeviceEnterCodeMessage
        {
            Token = LinkDeviceEnterCodeModel.WithoutBlanks(text),
        });
    }

    private void OnCodeAccepted(LinkDeviceCodeSucessResponseMessage message)
    {
        // The name and castle level are filled in before the state changes, so the confirm page
        // opens with the account that was found.
        _parent.Model.Confirm.Name = message.Name;
        _parent.Model.Confirm.CastleLevel = message.CastleLevel;
        _parent.SetLinkState(LinkDeviceModel.ContentState.Confirm);
        _parent.Dialog.SetTitle(_parent.Locales.GetTextTID("TID_CONFIRM_DEVICE_LINKING"));
        _parent.BackToChoiceOnBack();
    }
}

/// <summary>The new device's last page: sends the agreement, and restarts into the linked village.</summary>
public sealed class LinkDeviceConfirmController
{
    private readonly LinkDeviceConfirmModel _model;
    private readonly LinkDeviceConfirmView _view;
    private readonly LinkDeviceController _parent;

    public LinkDeviceConfirmController(
        LinkDeviceConfirmModel model, LinkDeviceConfirmView view, LinkDeviceController parent)
    {
        (_model, _view, _parent) = (model, view, parent);
        view.OkButton.onClick.AddListener(OkButtonOnClick);
    }

    public void Start()
    {
        _parent.Listen<LinkDeviceCodeDesactivatedResponseMessage>(_parent.HandleErrorMessage);
        _parent.Listen<LinkDeviceFailMessage>(_parent.HandleErrorMessage);
        _parent.Listen<LinkDeviceSuccessMessage>(OnLinked);
    }

    private void OkButtonOnClick()
    {
        _parent.PlayTapSound();
        // The typed word is the player's consent. Any other word brings up a message, and the page
        // stays for another try.
        if (_model.IsConfirmed(_view.InputField.Text))
        {
            _parent.Client.SendMessage(new LinkDeviceConfirmYesMessage());
        }
        else
        {
            _parent.Scene.Msgs.NegativeMsg(_model.WrongWordText);
        }
    }

    private void OnLinked(LinkDeviceSuccessMessage message)
    {
        var scene = _parent.Scene;
        // Checked before anything is changed: an id of 0 or less, or a missing token, ends in a
        // message page with the session and the sign-ins as they were.
        if (message.NewUserId <= 0 || string.IsNullOrEmpty(message.NewToken))
        {
            // Taking it would put this device's own account out of reach for good.
            EngineLog.Error(
                $"Refused a device link to user id {message.NewUserId}, which names no account; this device keeps its own.");
            _parent.SetMessageContentInternal("TID_DEVICE_LINK_ERROR_NO_ACCOUNT_TITLE", "TID_DEVICE_LINK_ERROR_NO_ACCOUNT");
            return;
        }

        // From here on the session has the linked account. Both sign-ins belong to the time before
        // the switch and are ended if present, and the restart waits for the callback of the
        // success dialog.
        scene.App.Session.NewUser(message.NewUserId, message.NewToken);
        if (scene.Social.IsSignedIn)
        {
            scene.Social.SignOut();
        }

        if (scene.Facebook.IsSignedIn)
        {
            scene.Facebook.SignOut();
        }

        DialogUtils.ShowDeviceLinkSuccessFullNewDevice(scene, () => scene.App.Reboot(hard: false));
    }
}

/// <summary>A result or refusal; its button closes the dialog and sends nothing.</summary>
public sealed class LinkDeviceMessageController
{
    public LinkDeviceMessageController(
        LinkDeviceMessageModel model, LinkDeviceMessageView view, LinkDeviceController parent)
    {
        Model = model;
        // The dialog is looked up at the click and not here, because this controller is built
        // before its page is placed in one.
        view.AcceptButton.onClick.AddListener(() => parent.Dialog.Remove());
    }

    public LinkDeviceMessageModel Model { get; }
}
