/*
 * Shows the storyline's card above a scrolling list with one row per task. Constructor creates the
 * rows once from the model's entries; InitStorylinesView then refreshes rows and card at each
 * opening and subscribes to the model's relayed events. A status change redraws the card through
 * UpdateStoryLine, while the rows follow their own entry models. ResetContentArea drops the rows'
 * pictures, which the next initialisation sets again.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The current storyline's card over the list of its tasks.</summary>
public sealed class StorylinesView : KJGameDialogContentView<StorylinesModel>
{
    private const float HeaderHeight = 250;

    private readonly LineLayout _entries = Column("Entries", Theme.TightGap).StretchAcross().Size(0, 0);

    /// <summary>
    /// Assigned in the constructor because a property initialiser cannot refer to another instance
    /// member, here _entries.
    /// </summary>
    public StorylinesView() => ScrollRect = Scroll("ScrollRect", Axis.Vertical, _entries);

    public Label Title { get; } = Label("Title", Theme.Heading).OneLine().AlignLeft();

    public Label Info { get; } = Label("Info", Theme.Body).AlignLeft();

    public Image Icon { get; } = Image("Icon").Size(210, 210);

    public ImageTextPair GemsReward { get; } = Kit.IconText("GemsReward", "gui_gem_icon", Theme.Number);

    public Label RewardLabel { get; } = Label("RewardLabel", Theme.Caption).OneLine().AlignRight();

    public SimpleButton ClaimButton { get; } = Kit.Button("ClaimStoryline", ButtonColor.Green, "");

    public ScrollArea ScrollRect { get; }

    public StorylineEntryView[] EntryViews { get; private set; } = [];

    /// <summary>
    /// The list starts one gap below HeaderHeight, so changing that constant moves both the card's
    /// lower edge and the top of the list. The 250 in the insets of the title and info is a left
    /// margin that clears the 210 wide icon, and is independent of the header's height; the 360 on
    /// the right leaves room for the 330 wide reward row.
    /// </summary>
    public static Node Build(StorylinesView view) =>
        Panel("StoryLinesView",
            Kit.Card("Header",
                    view.Icon.Anchor(Edge.Left, Theme.Gap),
                    view.Title.Dock(Edge.Top, 64, new Insets(250, 20, 360, 0)),
                    view.Info.Stretch(250, 90, 360, Theme.Gap),
                    Row("Reward", Theme.TightGap, view.RewardLabel, view.GemsReward)
                        .Align(Edge.Right).Size(330, 56).Anchor(Edge.TopRight, -Theme.Padding, -28),
                    view.ClaimButton.Anchor(Edge.BottomRight, -Theme.Padding, Theme.Padding))
                .Dock(Edge.Top, HeaderHeight, new Insets(Theme.Gap, 0, Theme.Gap, 0)),
            view.ScrollRect.Stretch(Theme.Gap, HeaderHeight + Theme.Gap, Theme.Gap, 0));

    public override void Constructor(StorylinesModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        // Rows are created here only, one per entry model and in the same order, so the model's
        // entries must exist by now. Later openings reuse the rows and just call Init on them.
        EntryViews = [.. model.EntryModels.Select(CreateEntryView)];
    }

    /// <summary>
    /// The model's InitStorylinesModel has to run first, because the rows and the card are read
    /// from the model here. StorylinesController.GetInstance keeps that order.
    /// </summary>
    public void InitStorylinesView()
    {
        foreach (var entry in EntryViews)
        {
            entry.Init();
        }

        UpdateRewardLabel();
        UpdateStoryLine();
        Subscriptions.Add<KJEventHandler>(
            Storyline_Event, it => Model.OnStorylineEvent += it, it => Model.OnStorylineEvent -= it);
    }

    public void UpdateStoryLine()
    {
        Title.Text = Model.Title;
        Info.Text = Model.Info;
        Icon.Sprite = Assets.SpriteIn(Model.IconSWF, Model.IconExportName);
        GemsReward.Image.Sprite = Assets.SpriteIn(Model.GemsSWF, Model.GemsResourceIconExportName);
        GemsReward.Text.Text = KJGameVeyraUtils.NumberString(Model.GemsReward);
        ClaimButton.SetTitle(Model.ClaimButtonText);
        // Enabled only in the Completed state, so a storyline in progress or already claimed shows
        // a disabled button. The controller checks IsCompleted again on a tap and answers an early
        // one with a message.
        ClaimButton.IsEnabled = Model.IsCompleted;
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        foreach (var entry in EntryViews)
        {
            entry.Reset();
        }
    }

    protected override void OnActive()
    {
        base.OnActive();
        ScrollRect.Enabled = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        // Switched off together with the page and on again in OnActive, so the list scrolls only
        // while its tab is on show.
        ScrollRect.Enabled = false;
    }

    private void UpdateRewardLabel() => RewardLabel.Text = Model.RewardLabel;

    private void Storyline_Event(Pkg sender, KJEvent e)
    {
        // Events that change another property leave the card as it is; a change of status matters
        // because the claim button depends on it.
        if (e.ChangedProperty() == KJProperty.Status)
        {
            UpdateStoryLine();
        }
    }

    private StorylineEntryView CreateEntryView(AchievementEntryModel model)
    {
        var view = UiTemplates.Create<StorylineEntryView>(_entries);
        view.Constructor(model, this);
        return view;
    }
}
