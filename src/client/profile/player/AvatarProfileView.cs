/*
 * Lays out a player's profile as one scrolling column with a loading wheel over it, and shows one
 * or the other according to the model's LoadStatus. Field initializers create the labels, buttons
 * and embedded panel views, the constructor arranges them, and Constructor binds each panel to its
 * part of the model. From then on the "LoadState" event drives the page through UpdateStatus:
 * Loading starts the wheel, Loaded fills the labels and brings the scroll back. The page is
 * pooled, so ResetContentArea has to leave it ready for another player. Taps are handled by the
 * controller, which reaches the buttons through the public properties.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A player's profile: who, how well in battle, the castle, the crowns and the army, in one scroll.</summary>
public sealed class AvatarProfileView : KJGameDialogContentView<AvatarProfileModel>
{
    /// <summary>
    /// One full turn of 360 degrees ends at the angle it began with, so repeating it shows no jump.
    /// A turn that is not a multiple of 360 would start each round from a shifted angle.
    /// </summary>
    private const float WheelTurnSeconds = 1;
    private const float WheelTurn = 360;
    private const float HeaderHeight = 250;
    private const float ActionButtonWidth = 200;
    private const float ClanIconSide = 96;

    private readonly LineLayout _panels;

    /// <summary>
    /// Field initializers run before this body, so the views and labels declared further down
    /// already exist when the layout methods place them. The layout itself cannot move into an
    /// initializer, since Header and its siblings are instance methods.
    /// </summary>
    public AvatarProfileView()
    {
        _panels = Column("Panels", Theme.Gap, Header(), BattlePanels(), SeasonPanels(), _avatarCrownsView, _battleInfoLabelText.Size(0, 60),
                _avatarArmyView)
            .StretchAcross().Padding(Theme.Gap, Theme.Gap).Size(0, 0);
        _scroll = Scroll("Scroll", Axis.Vertical, _panels);
    }

    private readonly ScrollArea _scroll;

    private readonly AvatarSeasonBadgeView _seasonBadgeView = Embed<AvatarSeasonBadgeView>(AvatarSeasonBadgeView.Build);

    private readonly Label _expLevelText = Label("ExpLevel", Theme.Number).OneLine();

    private readonly Label _avatarNameText = Label("Name", Theme.Title).OneLine().AlignLeft();

    private readonly Label _avatarTagText = Label("Tag", Theme.Subheading).OneLine().AlignLeft();

    private readonly SimpleButton _avatarButton = Kit.IconButton("CopyTag", "gui_copy_icon");

    private readonly Node _clanContainer = Group("Clan");

    private readonly ClanIconView _clanIconView = Embed<ClanIconView>(ClanIconView.Build);

    private readonly Label _clanNameText = Label("ClanName", Theme.Subheading).OneLine().AlignLeft();

    private readonly Label _clanRoleText = Label("ClanRole", Theme.Caption).OneLine().AlignLeft();

    private readonly Label _notClanMemberMessageText = Label("NotClanMember", Theme.Caption).OneLine().AlignLeft();

    /// <summary>
    /// The action buttons start without a title; UpdateButtons writes the localized ones when a
    /// profile has loaded.
    /// </summary>
    private readonly SimpleButton _visitButton = ActionButton("VisitPlayer", ButtonColor.Green);

    private readonly SimpleButton _friendButton = ActionButton("AddFriend", ButtonColor.Blue);

    private readonly SimpleButton _clanButton = ActionButton("ClanButton", ButtonColor.Blue);

    private readonly SimpleButton _reportButton = ActionButton("Report", ButtonColor.Red);

    private readonly SimpleButton _extraButton1 = ActionButton("Extra1", ButtonColor.Grey);

    private readonly SimpleButton _extraButton2 = ActionButton("Extra2", ButtonColor.Grey);

    private readonly Label _attackWinsLabelText = StatLabel("AttackWinsLabel");

    private readonly Label _attackWinsNumberText = StatNumber("AttackWins");

    private readonly Label _defenseWinsLabelText = StatLabel("DefenseWinsLabel");

    private readonly Label _defenseWinsNumberText = StatNumber("DefenseWins");

    private readonly Label _foodDonatedLabelText = StatLabel("FoodDonatedLabel");

    private readonly Label _foodDonatedNumberText = StatNumber("FoodDonated");

    private readonly Label _foodReceivedLabelText = StatLabel("FoodReceivedLabel");

    private readonly Label _foodReceivedNumberText = StatNumber("FoodReceived");

    private readonly Label _multiplayerInfoLabelText = Kit.Heading("MultiplayerInfo");

    private readonly LeagueInfoView _leagueInfoView = Embed<LeagueInfoView>(LeagueInfoView.Build);

    private readonly AvatarSeasonProfileView _lastSeasonProfileView =
        Embed<AvatarSeasonProfileView>(AvatarSeasonProfileView.Build);

    private readonly AvatarSeasonProfileView _bestSeasonProfileView =
        Embed<AvatarSeasonProfileView>(AvatarSeasonProfileView.Build);

    private readonly AvatarCrownsView _avatarCrownsView = Embed<AvatarCrownsView>(AvatarCrownsView.Build);

    private readonly Label _battleInfoLabelText = Label("BattleInfo", Theme.Heading).OneLine();

    private readonly Image _loadingWheelImage = Image("LoadingWheel", "gui_loading_wheel").Size(120, 120);

    private readonly AvatarCastleView _avatarCastleView = Embed<AvatarCastleView>(AvatarCastleView.Build);

    private readonly AvatarArmyProfileView _avatarArmyView = Embed<AvatarArmyProfileView>(AvatarArmyProfileView.Build);

    public SimpleButton AvatarButton => _avatarButton;

    public SimpleButton VisitButton => _visitButton;

    public SimpleButton FriendButton => _friendButton;

    public SimpleButton ClanButton => _clanButton;

    public SimpleButton ReportButton => _reportButton;

    public SimpleButton ExtraButton1 => _extraButton1;

    public SimpleButton ExtraButton2 => _extraButton2;

    public AvatarCastleView CastleView => _avatarCastleView;

    /// <summary>
    /// The wheel's spin is added to and removed from this same manager; removing it through another
    /// one would leave it running.
    /// </summary>
    private CCActionManager Actions => Scene.Director.ActionManager;

    /// <summary>
    /// The wheel comes after the scroll and starts inactive, so nothing turns until the first
    /// Loading status.
    /// </summary>
    public static Node Build(AvatarProfileView view) =>
        Panel("AvatarProfileView", view._scroll.Stretch(), view._loadingWheelImage.Anchor(Edge.Center).Inactive());

    /// <summary>
    /// The base takes the model and scene first, because the panel wiring that follows reads
    /// Actions, which goes through Scene.
    /// </summary>
    public override void Constructor(AvatarProfileModel model, GameSceneView scene)
    {
        base.Constructor(model, scene);
        AvatarProfileViewConstructor(model, scene);
    }

    /// <summary>
    /// Draws the status the model has at this moment. On a usual opening that is NotLoaded, which
    /// changes nothing, and the page reacts when the controller moves on to Loading.
    /// </summary>
    public void InitAvatarProfileView() => UpdateStatus();

    /// <summary>
    /// Passes the frame time on to the league panel and the two season panels; the other panels get
    /// no per-frame call from here.
    /// </summary>
    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        _leagueInfoView.UpdateView(dt);
        _lastSeasonProfileView.UpdateView(dt);
        _bestSeasonProfileView.UpdateView(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // The page may be closed while it is still loading, and the spin repeats forever, so it
        // has to be stopped here and not left to a Loaded status that may not come.
        HideLoadingWheel();
        _seasonBadgeView.ResetBadge();
        _clanIconView.ResetClanIcon();
        _leagueInfoView.ResetLeague();
        _lastSeasonProfileView.ResetSeason();
        _bestSeasonProfileView.ResetSeason();
        _avatarCrownsView.ResetCrowns();
        _avatarCastleView.Animate(false);
        _avatarArmyView.ResetAvatarArmyProfileView();
    }

    protected override void OnActive()
    {
        base.OnActive();
        // The pooled page would otherwise open where the previous player's profile was left
        // scrolled.
        _scroll.VerticalPosition = 1;
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The model announces LoadStatus under the name of its enum type, so this must compare
        // with LoadState; nameof of the property would not match and the page would stay as it
        // was.
        if (args.PropertyName == nameof(AvatarProfileModel.LoadState))
        {
            UpdateStatus();
        }
    }

    /// <summary>Puts each panel's view on its model, once for the life of the page.</summary>
    private void AvatarProfileViewConstructor(AvatarProfileModel model, GameSceneView scene)
    {
        _seasonBadgeView.Constructor(model.SeasonBadgeModel, scene);
        _clanIconView.Constructor(model.ClanIconModel);
        _leagueInfoView.Constructor(model.LeagueInfoModel);
        _lastSeasonProfileView.AvatarSeasonProfileViewConstructor(model.LastSeasonProfileModel);
        _bestSeasonProfileView.AvatarSeasonProfileViewConstructor(model.BestSeasonProfileModel);
        _avatarCrownsView.Constructor(model.AvatarCrownsModel);
        // The castle panel also receives the action manager, unlike the other panels bound here.
        _avatarCastleView.Constructor(model.AvatarCastleModel, Actions);
        _avatarArmyView.Constructor(model.AvatarArmyProfileModel, this);
    }

    /// <summary>
    /// Static, like the two label helpers below, because field initializers call it and cannot use
    /// instance methods.
    /// </summary>
    private static SimpleButton ActionButton(string name, ButtonColor color) =>
        Kit.SmallButton(name, color, "").Size(ActionButtonWidth, 80);

    private static Label StatLabel(string name) => Label(name, Theme.Body).OneLine().AlignLeft();

    private static Label StatNumber(string name) => Label(name, Theme.Subheading).OneLine().AlignRight();

    /// <summary>
    /// The clan box and the "not a clan member" label share the top right corner, and UpdateClan
    /// shows one of them at a time. The box is 400 plus the icon's side and a gap wide, and the
    /// clan texts are inset by that same side and gap, which leaves them 400, the width of the
    /// label.
    /// </summary>
    private Image Header() =>
        Kit.Card("Header",
                _seasonBadgeView.Size(150, 150).Anchor(Edge.TopLeft, Theme.Gap, -Theme.Gap),
                Image("ExpBadge", "gui_exp_icon", _expLevelText.Stretch()).Size(96, 96).Anchor(Edge.TopLeft, 180, -20),
                _avatarNameText.Size(560, 64).Anchor(Edge.TopLeft, 290, -16),
                Row("TagRow", Theme.TightGap, _avatarTagText, _avatarButton.Size(72, 72))
                    .Align(Edge.Left).Size(560, 72).Anchor(Edge.TopLeft, 290, -84),
                _clanContainer.Containing(
                        _clanIconView.Anchor(Edge.Left, ClanIconSide / 2, 0),
                        _clanNameText.Dock(Edge.Top, 48, new Insets(ClanIconSide + Theme.Gap, 0, 0, 0)),
                        _clanRoleText.Dock(Edge.Bottom, 40, new Insets(ClanIconSide + Theme.Gap, 0, 0, 0)))
                    .Size(400 + ClanIconSide + Theme.Gap, ClanIconSide).Anchor(Edge.TopRight, -Theme.Gap, -Theme.Gap),
                _notClanMemberMessageText.Size(400, 48).Anchor(Edge.TopRight, -Theme.Gap, -Theme.Gap),
                Row("Actions", Theme.TightGap,
                        _visitButton, _friendButton, _clanButton, _reportButton, _extraButton1, _extraButton2)
                    .Align(Edge.Center).Dock(Edge.Bottom, 80, new Insets(Theme.Gap, 0, Theme.Gap, Theme.Gap)))
            .Size(0, HeaderHeight);

    /// <summary>
    /// The stats column stops short of the right edge by the league widget's width and two
    /// paddings: one between the widget and the edge, one between the widget and the numbers. The
    /// 80 at the top keeps the rows under the heading.
    /// </summary>
    private Node BattlePanels() =>
        Row("Battle", Theme.Gap,
                Kit.Card("Multiplayer",
                        _multiplayerInfoLabelText,
                        Column("Stats", Theme.TightGap,
                                StatRow(_attackWinsLabelText, _attackWinsNumberText),
                                StatRow(_defenseWinsLabelText, _defenseWinsNumberText),
                                StatRow(_foodDonatedLabelText, _foodDonatedNumberText),
                                StatRow(_foodReceivedLabelText, _foodReceivedNumberText))
                            .Stretch(Theme.Padding, 80, LeagueInfoView.WidgetSize.X + (2 * Theme.Padding), Theme.Gap),
                        _leagueInfoView.Anchor(Edge.BottomRight, -Theme.Padding, Theme.Gap))
                    .Flexible(),
                _avatarCastleView)
            .StretchAcross().Size(0, 380).Node;

    /// <summary>
    /// Both season cards are flexible and so share the width, while the row takes its height from
    /// the card's own size.
    /// </summary>
    private Node SeasonPanels() =>
        Row("Seasons", Theme.Gap, _lastSeasonProfileView.Flexible(), _bestSeasonProfileView.Flexible())
            .Align(Edge.Center).StretchAcross().Size(0, AvatarSeasonProfileView.CardSize.Y).Node;

    /// <summary>
    /// The row is named after its number label, so "AttackWins" gives "AttackWinsRow". The label
    /// ends 160 from the right and the number is 150 wide, which leaves 10 between them.
    /// </summary>
    private static Node StatRow(Label label, Label number) =>
        Panel($"{number.Node.Name}Row", new Vector2(0, 56), label.Stretch(0, 0, 160, 0), number.Dock(Edge.Right, 150));

    /// <summary>
    /// NotLoaded has no case, so a reset by the controller leaves the nodes as they are until the
    /// next opening. In the Loaded case the labels are filled before the scroll is switched on, so
    /// the previous player's texts are not shown in between.
    /// </summary>
    private void UpdateStatus()
    {
        switch (Model.LoadStatus)
        {
            case AvatarProfileModel.LoadState.Loaded:
                HideLoadingWheel();
                UpdateProperties();
                _scroll.Node.Active = true;
                break;
            case AvatarProfileModel.LoadState.Loading:
                ShowLoadingWheel();
                _scroll.Node.Active = false;
                break;
        }
    }

    private void ShowLoadingWheel()
    {
        var wheel = _loadingWheelImage.Node;
        // A spin that was stopped leaves the wheel at whatever angle it had reached, so each load
        // starts from upright.
        wheel.Rotation = 0;
        wheel.Active = true;
        Actions.AddAction(CCRepeatForever.GetInstance(CCRotateBy.GetInstance(WheelTurnSeconds, WheelTurn)), wheel);
    }

    /// <summary>
    /// Runs when a profile has loaded and again when the page is reset, so it must also work with
    /// no wheel turning. Hiding the node and removing its action go together, so that spins do not
    /// pile up on the pooled node over several openings.
    /// </summary>
    private void HideLoadingWheel()
    {
        _loadingWheelImage.Node.Active = false;
        Actions.RemoveAllActionsFromTarget(_loadingWheelImage.Node);
    }

    /// <summary>
    /// Needs Data, so it may run only in the Loaded status, which the controller sets after
    /// LoadFromMessage. Fixed captions are written here along with the numbers, and a missing name
    /// or tag becomes an empty text so that the previous player's does not stay.
    /// </summary>
    private void UpdateProperties()
    {
        var a = Model.Data.Bound();
        _seasonBadgeView.Init();
        _avatarNameText.Text = a.Name ?? "";
        _expLevelText.Text = KJGameVeyraUtils.NumberString(a.ExpLevels);
        _avatarTagText.Text = a.Hashtag ?? "";
        _avatarButton.SetIcon(Assets.SpriteIn(UiTemplates.Bundle, "gui_copy_icon"));
        UpdateClan(a);
        UpdateButtons(a);
        _attackWinsLabelText.Text = Text("TID_ATTACK_WINS");
        _attackWinsNumberText.Text = KJGameVeyraUtils.NumberString(a.MultiplayerAttacksWon);
        _defenseWinsLabelText.Text = Text("TID_DEFENSE_WINS");
        _defenseWinsNumberText.Text = KJGameVeyraUtils.NumberString(a.MultiplayerDefensesWon);
        _foodDonatedLabelText.Text = Text("TID_FOOD_DONATED");
        _foodDonatedNumberText.Text = KJGameVeyraUtils.NumberString(Model.FoodDonated);
        _foodReceivedLabelText.Text = Text("TID_FOOD_RECEIVED");
        _foodReceivedNumberText.Text = KJGameVeyraUtils.NumberString(Model.FoodReceived);
        _multiplayerInfoLabelText.Text = Text("TID_MULTIPLAYER_INFO_LABEL");
        _leagueInfoView.Init();
        _lastSeasonProfileView.Init();
        _bestSeasonProfileView.Init();
        _avatarCrownsView.Init();
        _battleInfoLabelText.Text = Text("TID_BATTLE_INFO_LABEL");
        _avatarCastleView.Init();
    }

    /// <summary>
    /// Without a clan the icon and the two clan labels keep their old contents, which does no harm
    /// because their container is switched off.
    /// </summary>
    private void UpdateClan(AvatarMessageComponent a)
    {
        _clanContainer.Active = a.ClanData is not null;
        _notClanMemberMessageText.Node.Active = a.ClanData is null;
        _notClanMemberMessageText.Text = Model.NotClanMemberText;
        if (a.ClanData is { } clan)
        {
            _clanIconView.Init();
            _clanNameText.Text = clan.Name ?? "";
            _clanRoleText.Text = Model.ClanRoleText ?? "";
        }
    }

    /// <summary>
    /// On the viewer's own profile visit, add friend and report are switched off, and the clan
    /// button depends just on whether there is a clan. The two extra buttons get a title but no
    /// change of state.
    /// </summary>
    private void UpdateButtons(AvatarMessageComponent a)
    {
        _visitButton.SetTitle(Text("TID_VISIT_BUTTON"));
        _friendButton.SetTitle(Text("TID_ADD_FRIEND_BUTTON"));
        _clanButton.SetTitle(Text("TID_CLAN_BUTTON"));
        _reportButton.SetTitle(Text("TID_REPORT_BUTTON"));
        _extraButton1.SetTitle(Text("TID_COMING_SOON"));
        _extraButton2.SetTitle(Text("TID_COMING_SOON"));
        _visitButton.SetActive(Model.CanVisit);
        _friendButton.SetActive(Model.CanAddFriend);
        _reportButton.SetActive(Model.CanReport);
        _clanButton.SetActive(a.ClanData is not null);
    }

    private string Text(string tid) => Locales.GetTextTID(tid) ?? "";
}
