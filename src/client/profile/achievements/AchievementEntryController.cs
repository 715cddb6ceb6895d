/*
 * Turns a tap on the claim button into a ClaimAchievementRewardCommand, scheduled for the next
 * tick and sent over the network. The entry model's status changes only later, so IsClaimPending
 * bridges the gap between tap and result.
 */
namespace KJGame.Client.Profile;

/// <summary>Claims an entry's reward. Taps that come before the claim reaches the snapshot are ignored.</summary>
public sealed class AchievementEntryController
{
    public const string FinishSound = "sfx/ogg/achievement_finish.ogg";

    private readonly AchievementEntryModel _model;

    public AchievementEntryController(
        AchievementEntryModel model, AchievementEntryView view, AchievementsController parent)
    {
        (_model, View, Parent) = (model, view, parent);
        view.ClaimButton.onClick.AddListener(ClaimRewardClicked);
        model.PropertyChanged += (_, args) =>
        {
            // "State" is the name under which the model announces Status, so the text must match
            // the one used there.
            if (args.PropertyName == "State")
            {
                IsClaimPending = false;
            }
        };
    }

    public AchievementEntryView View { get; }

    public AchievementsController Parent { get; }

    /// <summary>A claim was sent and the entry has not yet changed.</summary>
    public bool IsClaimPending { get; private set; }

    public void InitEntry() => IsClaimPending = false;

    private void ClaimRewardClicked()
    {
        // IsCompleted is false for claimed entries as well as for those in progress, so neither
        // can send a claim.
        if (IsClaimPending || !_model.IsCompleted)
        {
            return;
        }

        // Set before the command is scheduled, so a second tap before that tick is already
        // refused.
        IsClaimPending = true;
        Parent.Scene.Sounds.PlayOneShoot(FinishSound);
        var command = Command.GetInstance<ClaimAchievementRewardCommand>();
        command.AchievementDataId = _model.Data.Id;
        Parent.Scene.Scheduler.ScheduleNextTick(command, sendMsgOverNetwork: true);
    }
}
