namespace KJGame.Client.Profile;

/// <summary>Claims the finished storyline; once the claim is in the snapshot it closes and starts its missions.</summary>
public sealed class StorylinesController : KJGameDialogContentController<StorylinesModel, StorylinesView>
{
    public StorylinesController(StorylinesModel model, StorylinesView view, GameSceneController scene)
        : base(model, view, scene)
    {
        view.ClaimButton.onClick.AddListener(ClaimOnClick);
        model.OnStorylineEvent += Storyline_Event;
    }

    /// <summary>A claim was sent and the snapshot has not yet told of it.</summary>
    public bool IsClaimPending { get; private set; }

    public static StorylinesController GetInstance(LevelModel level, GameSceneController gameScene)
    {
        var page = Obtain(StorylinesModel.Kind, gameScene, () => new StorylinesModel(gameScene.Model),
            (model, view) => new StorylinesController(model, view, gameScene));
        page.Model.InitStorylinesModel(level);
        page.View.InitStorylinesView();
        page.IsClaimPending = false;
        return page;
    }

    private void ClaimOnClick()
    {
        Scene.PlayTapSound();
        if (IsClaimPending)
        {
            return;
        }

        if (Model.IsCompleted)
        {
            IsClaimPending = true;
            Scene.Scheduler.ScheduleNextTick(Command.GetInstance<ClaimStorylineRewardCommand>(), sendMsgOverNetwork: true);
        }
        else
        {
            Scene.Msgs.NegativeMsg(Model.CannotClaimMessageText);
        }
    }

    private void Storyline_Event(Pkg sender, KJEvent e)
    {
        if (e.ChangedProperty() == KJProperty.Status)
        {
            IsClaimPending = false;
        }

        if (e.id != KJEventId.StoryLineRewardClaimed || e.Args is not StorylineRewardClaimedEventArgs claimed)
        {
            return;
        }

        IsClaimPending = false;
        if (claimed.GemsReward > 0)
        {
            string gems = KJGameVeyraUtils.NumberString(claimed.GemsReward);
            Scene.Msgs.PositiveMsg(Locales.BuildTID("TID_STORYLINE_REWARD_CLAIMED").Number(gems).Text());
        }

        Window?.Remove();
        if (Assets.Data<StorylineData>(claimed.StorylineId)?.Name is { } name)
        {
            Scene.Home.HomeNormalModeController.Missions.SetCategoryActive(name);
        }
    }
}
