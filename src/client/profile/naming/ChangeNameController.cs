namespace KJGame.Client.Profile;

/// <summary>
/// Asks the server for a new name. A refusal comes as a message; an acceptance only as the name changing in the
/// snapshot, which closes every dialog.
/// </summary>
public sealed class ChangeNameController : KJGameDialogContentController<ChangeNameModel, ChangeNameView>
{
    // Counted after the change: the first name is chosen silently.
    private const int FirstRenameCount = 2;

    private bool _hadFocus;

    public ChangeNameController(ChangeNameModel model, ChangeNameView view, GameSceneController scene)
        : base(model, view, scene)
    {
        view.Button.onClick.AddListener(OnButtonClick);

        // The error line keeps what was wrong with the last name tried until another is tried.
        view.InputField.Submitted += _ => OnButtonClick();
    }

    public static ChangeNameController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(ChangeNameModel.Kind, gameScene, () => new ChangeNameModel(gameScene.Model),
            (model, view) => new ChangeNameController(model, view, gameScene));
        page.Model.InitChangeNameModel(level);
        page.View.InitChangeNameView();
        page.InitChangeNameController();
        return page;
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (View.InputField.HasFocus && !_hadFocus)
        {
            View.OnSelectInput();
        }

        _hadFocus = View.InputField.HasFocus;
    }

    public override void ResetContent()
    {
        base.ResetContent();
        _hadFocus = false;
    }

    private void InitChangeNameController()
    {
        Subscriptions.OnChange(Model.AvatarModel, KJProperty.Name, Avatar_NameChanged);
        Subscriptions.Listen<AvatarNameChangeFailedMessage>(Scene.App.Client.Messages, OnNameChangeFailed);
    }

    private void OnButtonClick()
    {
        Scene.PlayTapSound();
        if (Model.ButtonEnabled)
        {
            RequestName(View.InputField.Text.Trim());
        }
        else if (Model.IsNameChanging)
        {
            Scene.Msgs.NegativeMsgUnStacked(Model.InProgressText);
        }
        else if (Model.IsInCooldown)
        {
            Scene.Msgs.NegativeMsgUnStacked(Model.InCooldownText);
        }
        else
        {
            // The cooldown ran out while the dialog stayed open.
            Model.UpdateIsEnabled();
            RequestName(View.InputField.Text.Trim());
        }
    }

    private void RequestName(string name)
    {
        if (Model.Refusal(name) is { } refusal)
        {
            Model.InvalidInputText = refusal;
            return;
        }

        Scene.App.Client.SendMessage(new ChangeAvatarNameRequestMessage { NewName = name });
        Model.SetInProgress(true);
    }

    private void OnNameChangeFailed(AvatarNameChangeFailedMessage message)
    {
        Model.SetInProgress(false);
        Model.InvalidInputText = Model.RefusedText;
    }

    private void Avatar_NameChanged()
    {
        if (Model.AvatarModel.NameChangedCount >= FirstRenameCount)
        {
            Scene.Msgs.PositiveMsg(Model.SuccessText);
        }

        Scene.Windows.RemoveAll();
    }
}
