using KJGame.Client.Scenes;

namespace KJGame.Client.Profile;

/// <summary>
/// Asks the server for a player's profile once per opening and fills the page with the reply. A reply about another
/// player, late from an earlier opening, is passed over and the page goes on waiting for its own.
/// </summary>
public sealed class AvatarProfileController : KJGameDialogContentController<AvatarProfileModel, AvatarProfileView>
{
    private VeyraSocketRequest? _request;

    public AvatarProfileController(AvatarProfileModel model, AvatarProfileView view, GameSceneController scene)
        : base(model, view, scene)
    {
        scene.OnTap(view.AvatarButton, AvatarClicked);
        scene.OnTap(view.VisitButton, VisitClicked);
        scene.OnTap(view.FriendButton, FriendClicked);
        scene.OnTap(view.ClanButton, ClanClicked);
        scene.OnTap(view.ReportButton, ReportClicked);
        scene.OnTap(view.ExtraButton1, ExtraButtonClicked);
        scene.OnTap(view.ExtraButton2, ExtraButtonClicked);
    }

    /// <summary>The page for one player, to be put in a dialog or pushed onto one.</summary>
    /// <param name="homeUserId">The player who looks: the profile offers a visit to anyone else.</param>
    public static AvatarProfileController GetInstance(GameSceneController gameScene, long homeUserId, long profileUserId)
    {
        var page = Obtain(AvatarProfileModel.Kind, gameScene, () => new AvatarProfileModel(gameScene.Model),
            (model, view) => new AvatarProfileController(model, view, gameScene));
        page.Model.InitAvatarProfileModel(homeUserId, profileUserId);
        page.View.InitAvatarProfileView();
        page.InitAvatarProfileController();
        return page;
    }

    public override void ResetContent()
    {
        base.ResetContent();
        _request?.Dispose();
        _request = null;
        Model.LoadStatus = AvatarProfileModel.LoadState.NotLoaded;
    }

    private void InitAvatarProfileController()
    {
        if (Model.LoadStatus != AvatarProfileModel.LoadState.NotLoaded)
        {
            return;
        }

        Model.LoadStatus = AvatarProfileModel.LoadState.Loading;
        _request = new VeyraSocketRequest(Scene.App.Client);
        _request.SendMessage(new AvatarProfileRequestMessage { UserId = Model.ProfileUserId });
        _request.ReceiveMessage<AvatarProfileResponseMessage>(OnProfile);
    }

    private void OnProfile(AvatarProfileResponseMessage reply)
    {
        if (!Model.IsFor(reply))
        {
            _request?.ReceiveMessage<AvatarProfileResponseMessage>(OnProfile);
            return;
        }

        Model.LoadFromMessage(reply);
        _request?.Dispose();
        Model.LoadStatus = AvatarProfileModel.LoadState.Loaded;
    }

    private void AvatarClicked()
    {
        Machine.Clipboard = Model.Data?.Hashtag ?? "";
        Scene.Msgs.PositiveMsg(Locales.GetTextTID("TID_COPY_TAG_MESSAGE"));
    }

    // The mode switch clears the windows when the village arrives.
    private void VisitClicked()
    {
        Scene.PlayTransition(fast: false);
        Scene.App.Client.SendMessage(new VisitHomeMessage { HomeId = Model.ProfileUserId });
        Scene.App.Events.OnButtonClickEvent(ButtonID.Visit);
    }

    private void FriendClicked() => ShowUnavailableMessage();

    private void ClanClicked() => ShowUnavailableMessage();

    private void ReportClicked() => ShowUnavailableMessage();

    private void ExtraButtonClicked() => ShowUnavailableMessage();

    private void ShowUnavailableMessage() => Scene.Msgs.NegativeMsg(Locales.GetTextTID("TID_FEATURE_UNAVAILABLE"));
}
