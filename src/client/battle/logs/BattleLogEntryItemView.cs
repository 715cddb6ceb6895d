/*
 * Lays out one row of a battle log and writes its model's values into it. GetInstance makes the
 * row from its template under the parent's list and binds it once, setting the icons and captions
 * that are the same for any log. Init, reached through BattleLogView.InitBattleLogView, then
 * either hides the row or writes the figures of its battle. After that the age is the one text
 * that follows the model by itself, through PropertyChanged, while UpdateView passes frames to the
 * stars and the league icon.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>
/// One row of a log: the opponent on the left, the outcome and loot in the middle, the replay on the right, and the
/// army along the bottom. A tap anywhere else on the row opens its options.
/// </summary>
public sealed class BattleLogEntryItemView : NodeComponent
{
    public const float Height = 260;

    private const float StarSize = 54;
    private const float LeftColumn = 168;
    private const float MiddleColumn = 640;
    /// <summary>
    /// The figures are set in from the right by this plus a gap, so a wider button column pushes
    /// them left as well.
    /// </summary>
    private const float RightColumnWidth = 230;
    private const float FiguresWidth = 440;

    private BattleLogEntryItemModel? _model;
    private BattleLogView? _parentView;

    /// <summary>
    /// This and the other elements are made along with the component; Build only places them, so it
    /// must be given the same instance that is later bound.
    /// </summary>
    public SimpleButton BackgroundButton { get; } = Kit.ListRow("Background").AsButton();

    public LeagueIconView LeagueIconView { get; } = Embed<LeagueIconView>(LeagueIconView.Build);

    public Label ExperienceLevelsText { get; } = Label("Level", Theme.Text).OneLine();

    public Label AvatarNameText { get; } = Label("Name", Theme.Text).OneLine().AlignLeft();

    public AvatarSeasonBadgeView AvatarSeasonBadge { get; } = Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);

    public Image DetailsImage { get; } = Image("Details").PassThrough();

    /// <summary>
    /// A point without size that marks where the row's popup goes: the controller reads its
    /// position. It lies 168 + 120 = 288 from the left edge and 70 below the top.
    /// </summary>
    public Node PopupPosition { get; } = Group("PopupPosition");

    public ArmyBattleLogView ArmyBattleLogView { get; } = Embed<ArmyBattleLogView>(ArmyBattleLogView.Build);

    public ImageTextPair TrophiesImageText { get; } = Kit.IconText("Trophies", style: Theme.Text);

    public ImageTextPair GoldLootImageText { get; } = Kit.IconText("Gold", style: Theme.Text);

    public ImageTextPair StonesLootImageText { get; } = Kit.IconText("Stones", style: Theme.Text);

    public OverallDamageView OverallDamageView { get; } = Embed<OverallDamageView>(OverallDamageView.Build);

    public StarGroupView OverallStarsView { get; } =
        StarGroupView.InRow<BattleLogStarView>(BattleLogStarView.Build, StarSize);

    public Label WinLoseTitleText { get; } = Label("Result", Theme.Text).OneLine().AlignLeft();

    public Label TimeText { get; } = Label("Time", Theme.Caption).OneLine().AlignLeft();

    public Label ExpiredText { get; } = Label("Expired", Theme.Caption);

    public SimpleButton ViewReplayButton { get; } = Kit.SmallButton("ViewReplay", ButtonColor.Green, "");

    public SimpleButton ShareButton { get; } = Kit.SmallButton("Share", ButtonColor.Blue, "");

    public SimpleButton RevengeButton { get; } = Kit.SmallButton("Revenge", ButtonColor.Red, "");

    /// <summary>
    /// Set by the binding in GetInstance, as is the parent view, so neither is there to read while
    /// Build runs.
    /// </summary>
    public BattleLogEntryItemModel Model => _model.Bound();

    public BattleLogView BattleLogView => _parentView.Bound();

    /// <summary>
    /// The expiry text shares the top right corner with the action buttons, which works because
    /// ShowExpiry turns on one or the other. The revenge button starts inactive, and neither Init
    /// nor ShowExpiry turns it on; Init sets only whether it is enabled.
    /// </summary>
    public static Node Build(BattleLogEntryItemView view) =>
        Panel("BattleLogEntryItemView", new Vector2(0, Height),
            view.BackgroundButton.Stretch(),
            view.LeagueIconView.Size(104, 104).Anchor(Edge.TopLeft, 12, -10),
            Image("LevelBadge", "gui_exp_icon", view.ExperienceLevelsText.Stretch(0, 0, 0, 4))
                .PassThrough().Size(62, 62).Anchor(Edge.TopLeft, 96, -62),
            view.AvatarNameText.Size(370, 48).Anchor(Edge.TopLeft, LeftColumn, -16),
            view.AvatarSeasonBadge.Size(52, 52).Anchor(Edge.TopLeft, LeftColumn + 380, -14),
            view.DetailsImage.Size(44, 44).Anchor(Edge.TopLeft, LeftColumn + 384, -70),
            view.PopupPosition.Size(0, 0).Anchor(Edge.TopLeft, LeftColumn + 120, -70),
            view.WinLoseTitleText.Size(440, 44).Anchor(Edge.TopLeft, LeftColumn, -64),
            view.TimeText.Size(440, 36).Anchor(Edge.TopLeft, LeftColumn, -108),
            view.OverallStarsView.Anchor(Edge.TopLeft, MiddleColumn, -18),
            view.OverallDamageView.Scale(0.8f).Anchor(Edge.TopLeft, MiddleColumn + 190, -2),
            // Kept clear of the buttons: a long haul grows to the left, into the room under the stars.
            Row("Figures", Theme.Gap, view.TrophiesImageText, view.GoldLootImageText, view.StonesLootImageText)
                .Align(Edge.Right).Size(FiguresWidth, 50).Anchor(Edge.TopRight, -(RightColumnWidth + Theme.Gap), -96),
            view.ArmyBattleLogView.Size(1000, ArmyBattleLogSlotView.Size.Y).Anchor(Edge.BottomLeft, 14, 12),
            Column("Actions", Theme.TightGap, view.ViewReplayButton, view.ShareButton, view.RevengeButton.Inactive())
                .Align(Edge.Top).Size(RightColumnWidth, Height).Anchor(Edge.TopRight, -10, -16),
            view.ExpiredText.Size(RightColumnWidth, 80).Anchor(Edge.TopRight, -10, -20));

    /// <summary>
    /// The parent must already have found its scroll area, since the new row is hung under
    /// parentView.Content.
    /// </summary>
    public static BattleLogEntryItemView GetInstance(BattleLogEntryItemModel model, BattleLogView parentView)
    {
        var view = UiTemplates.Create<BattleLogEntryItemView>(parentView.Content);
        view.BattleLogEntryItemViewConstructor(model, parentView);
        return view;
    }

    public void Init()
    {
        if (Node.Active != Model.Active)
        {
            Node.Active = Model.Active;
        }

        // An empty row has to stop here, because the model's figures throw when there is no log
        // behind them.
        if (!Model.Active)
        {
            return;
        }

        LeagueIconView.Node.Active = true;
        LeagueIconView.Init();
        ExperienceLevelsText.Text = KJGameVeyraUtils.NumberString(Model.ExpLevels);
        AvatarNameText.Text = Model.UserName ?? "";
        TrophiesImageText.Text.Text = KJGameVeyraUtils.NumberString(Model.TophiesWon);
        ShowLoot(GoldLootImageText, ResourceNames.Gold, Model.GoldLoot);
        ShowLoot(StonesLootImageText, ResourceNames.Stones, Model.StonesLoot);
        OverallDamageView.OnEnter();
        OverallDamageView.SetOverallDamage(Model.OverallDamage);
        OverallStarsView.OnEnter();
        OverallStarsView.SetStars(Model.Stars, animate: false);
        AvatarSeasonBadge.Node.Active = true;
        AvatarSeasonBadge.Init();
        WinLoseTitleText.Text = Model.StatusText;
        WinLoseTitleText.Color = Model.StatusColor;
        // The model clears its age without a notice, so this is what wipes the previous battle's
        // age when the new one is under a minute old and has none yet.
        TimeText.Text = Model.TimeAgoText ?? "";
        ShowExpiry(Model.IsExpired);
        ShareButton.IsEnabled = Model.IsShareable;
        RevengeButton.IsEnabled = Model.IsRevengeable;
        ArmyBattleLogView.Init();
    }

    public void UpdateView(float dt)
    {
        // Hidden rows are skipped, so spare entries cost no more than this test each frame.
        if (Model.Active)
        {
            OverallStarsView.UpdateView(dt);
            LeagueIconView.UpdateView(dt);
        }
    }

    public void UpdateTimeAgoText() => TimeText.Text = Model.TimeAgoText ?? "";

    /// <summary>
    /// The node and the texts stay as they are; the next Init hides or rewrites them.
    /// </summary>
    public void Reset()
    {
        ArmyBattleLogView.ResetView();
        AvatarSeasonBadge.ResetBadge();
    }

    /// <summary>
    /// The model has no log yet at this point, so only properties that do without one may be read
    /// here, such as the icons and the button captions. Reading Stars or UserName would throw.
    /// </summary>
    private void BattleLogEntryItemViewConstructor(BattleLogEntryItemModel model, BattleLogView parentView)
    {
        _model = model;
        _parentView = parentView;
        OverallDamageView.SetTitleText(parentView.GameScene.Locales.GetTextTID("TID_OVERALL_DAMAGE"));
        OverallStarsView.Init(parentView.GameScene);
        LeagueIconView.Constructor(model.LeagueIconModel);
        AvatarSeasonBadge.Constructor(model.AvatarSeasonBadgeModel, parentView.GameScene);
        DetailsImage.Sprite = model.DetailsIcon;
        TrophiesImageText.Image.Sprite = model.TrophyIconSprite;
        GoldLootImageText.Image.Sprite = model.GoldLootSprite;
        StonesLootImageText.Image.Sprite = model.StonesLootSprite;
        ExpiredText.Text = model.ExpiredText;
        ViewReplayButton.TitleText.Text = model.ViewReplayButtonText;
        ShareButton.TitleText.Text = model.ShareButtonText;
        RevengeButton.TitleText.Text = model.RevengeButtonText;
        // Meant to run once for each row: there is no matching removal, so a second binding would
        // make the handler run twice for one change.
        model.PropertyChanged += Model_PropertyChanged;
        ArmyBattleLogView.Constructor(model.ArmyLog, this);
        // The row stays hidden until Init finds its model active.
        Node.Active = false;
    }

    /// <summary>
    /// Whether a resource is shown depends on the log owner's storage and not on the loot. With a
    /// capacity of 5000, a loot of 0 still shows as a figure; with a capacity of 0, or no slot at
    /// all, the comparison is false and the pair is hidden.
    /// </summary>
    private void ShowLoot(ImageTextPair pair, string resource, int amount)
    {
        pair.Text.Text = KJGameVeyraUtils.NumberString(amount);
        var id = ResourceData.Get(Model.GameScene.Assets, resource).Id;
        pair.Node.Active = BattleLogView.Model.Avatar.ResourcesCapacity.GetSlot(id)?.Pkg.Capacity > 0;
    }

    /// <summary>
    /// An expired battle loses both replay and share, with the notice in their place.
    /// </summary>
    private void ShowExpiry(bool expired)
    {
        ExpiredText.Node.Active = expired;
        ViewReplayButton.Node.Active = !expired;
        ShareButton.Node.Active = !expired;
    }

    /// <summary>
    /// Other figures are read only in Init, so changing them in the model later needs another Init
    /// to be seen.
    /// </summary>
    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(BattleLogEntryItemModel.TimeAgoText))
        {
            UpdateTimeAgoText();
        }
    }
}
