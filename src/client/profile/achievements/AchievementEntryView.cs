/*
 * Lays out an achievement's card and fills it from its AchievementEntryModel. Build creates the
 * node tree, the base's Constructor binds the model, and Init then fills in every part once. After
 * that the base listens to the model: it handles progress and visibility itself and calls
 * OnStateChanged when the status changes.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>An achievement's card: medals, title and goal, the reward, and the bar, the claim button or "done".</summary>
public sealed class AchievementEntryView : AchievementEntryViewBase<AchievementsView>
{
    public const float EntryHeight = 196;

    private const int MedalCount = 3;
    /// <summary>
    /// Width kept for the reward side; the title and description are inset by it plus a gap, so
    /// long texts do not run beneath the reward, button or bar.
    /// </summary>
    private const float RightColumn = 330;

    public Label TitleText { get; } = Label("Title", Theme.Heading with { Size = 40 }).OneLine().AlignLeft();

    public SimpleButton ClaimButton { get; } = Kit.Button("Claim", ButtonColor.Green, "");

    public Label RewardLabel { get; } = Label("RewardLabel", Theme.Caption).OneLine().AlignRight();

    public ImageTextPair Reward { get; } = Kit.IconText("Reward", "gui_gem_icon", Theme.Number);

    public Label FinishedText { get; } = Label("Finished", Theme.Heading).OneLine();

    public Image[] Medals { get; } = Repeat(MedalCount, i => Image($"Medal{i}", "gui_empty_star").Size(54, 54));

    /// <summary>
    /// The claim button, progress bar and finished text share the bottom right corner and rely on
    /// UpdateStatus to show one of them. The title's left inset of 210 leaves room for the medals,
    /// which take 3 × 54 plus two gaps of 2, or 166.
    /// </summary>
    public static Node Build(AchievementEntryView view) =>
        Kit.Card("AchievementEntryView",
                Row("Medals", 2, view.Medals).Size(0, 56).Anchor(Edge.TopLeft, Theme.Padding, -Theme.Gap),
                view.TitleText.Dock(Edge.Top, 60, new Insets(210, 14, RightColumn + Theme.Gap, 0)),
                view.DescriptionText.Stretch(Theme.Padding, 80, RightColumn + Theme.Gap, Theme.Gap),
                Row("RewardRow", Theme.TightGap, view.RewardLabel, view.Reward)
                    .Align(Edge.Right).Size(RightColumn, 56).Anchor(Edge.TopRight, -Theme.Padding, -Theme.Gap),
                view.ClaimButton.Anchor(Edge.BottomRight, -Theme.Padding, Theme.Gap),
                view.ProgressBar.Size(300, 56).Anchor(Edge.BottomRight, -Theme.Padding, 40),
                view.FinishedText.Size(RightColumn, 80).Anchor(Edge.BottomRight, -Theme.Padding, 24))
            .Size(0, EntryHeight).Node;

    /// <summary>
    /// Needs Constructor to have run, since each update reads Model.
    /// </summary>
    public void Init()
    {
        UpdateActive();
        UpdateStatus();
        UpdateTexts();
        UpdateDescription();
        UpdateReward();
        UpdateProgress();
        UpdateMedals();
    }

    /// <summary>
    /// Refreshes just the parts that depend on the status; titles and the reward stay the same.
    /// </summary>
    protected override void OnStateChanged()
    {
        UpdateStatus();
        UpdateDescription();
        UpdateMedals();
    }

    private void UpdateStatus()
    {
        // In progress shows the bar and reward, completed the button and reward, claimed the
        // finished text alone.
        var status = Model.Status;
        ClaimButton.SetActive(status == AchievementEntryModel.State.Completed);
        ProgressBar.Node.Active = status == AchievementEntryModel.State.InProgress;
        RewardLabel.Enabled = status != AchievementEntryModel.State.Claimed;
        Reward.Node.Active = status != AchievementEntryModel.State.Claimed;
        FinishedText.Enabled = status == AchievementEntryModel.State.Claimed;
    }

    private void UpdateTexts()
    {
        TitleText.Text = Model.TitleText;
        TitleText.Color = VeyraInternalConstants.ColorLib.Yellow;
        ClaimButton.SetTitle(Model.ClaimRewardButtonText);
        FinishedText.Text = Model.FinishedText;
        FinishedText.Color = VeyraInternalConstants.ColorLib.Green;
    }

    private void UpdateReward()
    {
        RewardLabel.Text = Model.RewardLabelText;
        Reward.Image.Sprite = ParentView.Assets.SpriteIn(Model.RewardIconSWF, Model.RewardIconExportName);
        Reward.Text.Text = KJGameVeyraUtils.NumberString(Model.GemsReward);
    }

    private void UpdateMedals()
    {
        for (int i = 0; i < Medals.Length; i++)
        {
            // The index is the medal's place from the left; the model decides from it whether the
            // star is full.
            Medals[i].Sprite = ParentView.Assets.SpriteIn(Model.MedalSWF, Model.GetMedalExportName(i));
        }
    }
}
