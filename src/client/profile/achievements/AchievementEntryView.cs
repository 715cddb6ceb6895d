using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>An achievement's card: medals, title and goal, the reward, and the bar, the claim button or "done".</summary>
public sealed class AchievementEntryView : NodeComponent
{
    public const float EntryHeight = 196;

    private const int MedalCount = 3;
    private const float RightColumn = 330;

    public Label TitleText { get; } = Label("Title", Theme.Heading with { Size = 40 }).OneLine().AlignLeft();

    public Label DescriptionText { get; } = Label("Description", Theme.Body).AlignLeft();

    public SimpleButton ClaimButton { get; } = Kit.Button("Claim", ButtonColor.Green, "");

    public FillBar ProgressBar { get; } = Kit.Bar("Progress");

    public Label RewardLabel { get; } = Label("RewardLabel", Theme.Caption).OneLine().AlignRight();

    public ImageTextPair Reward { get; } = Kit.IconText("Reward", "gui_gem_icon", Theme.Number);

    public Label FinishedText { get; } = Label("Finished", Theme.Heading).OneLine();

    public Image[] Medals { get; } = Repeat(MedalCount, i => Image($"Medal{i}", "gui_empty_star").Size(54, 54));

    public AchievementEntryModel Model { get => field.Bound(); private set; }

    public AchievementsView ParentView { get => field.Bound(); private set; }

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

    public void Constructor(AchievementEntryModel model, AchievementsView parent)
    {
        Model = model;
        ParentView = parent;
        Node.Name = model.Data.Name;
        model.PropertyChanged += Model_PropertyChanged;
    }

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

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case "State":
                UpdateStatus();
                UpdateDescription();
                UpdateMedals();
                break;
            case nameof(AchievementEntryModel.Progress):
                UpdateProgress();
                break;
            case nameof(AchievementEntryModel.IsActive):
                UpdateActive();
                break;
        }
    }

    private void UpdateActive()
    {
        if (Node.Active != Model.IsActive)
        {
            Node.Active = Model.IsActive;
        }
    }

    private void UpdateStatus()
    {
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

    private void UpdateDescription() => DescriptionText.Text = Model.DecriptionText;

    private void UpdateReward()
    {
        RewardLabel.Text = Model.RewardLabelText;
        Reward.Image.Sprite = ParentView.Assets.SpriteIn(Model.RewardIconSWF, Model.RewardIconExportName);
        Reward.Text.Text = KJGameVeyraUtils.NumberString(Model.GemsReward);
    }

    private void UpdateProgress()
    {
        ProgressBar.Text.Text = $"{KJGameVeyraUtils.NumberString(Model.Progress)}/{KJGameVeyraUtils.NumberString(Model.TotalProgress)}";
        ProgressBar.Value = (float)Model.Progress / Model.TotalProgress;
    }

    private void UpdateMedals()
    {
        for (int i = 0; i < Medals.Length; i++)
        {
            Medals[i].Sprite = ParentView.Assets.SpriteIn(Model.MedalSWF, Model.GetMedalExportName(i));
        }
    }
}
