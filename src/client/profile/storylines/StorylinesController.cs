using KJGame.Client.Missions;

namespace KJGame.Client.Profile;

/// <summary>Claims the finished storyline; once the claim is in the snapshot it closes and starts its missions.</summary>
public sealed class StorylinesController : KJGameDialogContentController<StorylinesModel, StorylinesView>
{
    private MissionsController? _missions;

    public StorylinesController(StorylinesModel model, StorylinesView view, GameSceneController scene)
        : base(model, view, scene)
    {
        view.ClaimButton.onClick.AddListener(ClaimOnClick);
        model.OnStorylineEvent += Storyline_Event;
    }

    /// <summary>A claim was sent and the snapshot has not yet told of it.</summary>
    public bool IsClaimPending { get; private set; }

    /// <param name="missions">The home's missions, which a claimed storyline hands its chapter to.</param>
    public static StorylinesController GetInstance(LevelModel level, GameSceneController gameScene, MissionsController missions)
    {
        var page = Obtain(StorylinesModel.Kind, gameScene, () => new StorylinesModel(gameScene.Model),
            (model, view) => new StorylinesController(model, view, gameScene));
        page.Model.InitStorylinesModel(level);
        page.View.InitStorylinesView();
        page._missions = missions;
        page.IsClaimPending = false;
        return page;
    }

    public override void ResetContent()
    {
        base.ResetContent();
        _missions = null;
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

        // The removal resets this page, so the missions are taken first.
        var missions = _missions;
        Window?.Remove();
        if (Assets.Data<StorylineData>(claimed.StorylineId)?.Name is { } name)
        {
            missions?.SetCategoryActive(name);
        }
    }
}
