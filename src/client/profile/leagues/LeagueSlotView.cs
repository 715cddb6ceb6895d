/*
 * Draws one card with a league side and an info side, and switches between them with a short scale
 * animation. LeaguesView makes a card for each slot model through GetInstance, which binds the
 * models and hangs the card in the strip; Init then fills in the texts and the button's state.
 * After that the model drives the turn: a change of InfoShowing arrives in OnModelChanged and ends
 * in ShowInfoScreen. The animation runs on the scene's action manager, reached through ParentView,
 * so the card can't turn before LeagueSlotViewConstructor has run.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>A league's card in the strip. A reached league turns over on a tap to its bonus and medal range.</summary>
public sealed class LeagueSlotView : NodeComponent
{
    public static readonly Vector2 SlotSize = new(280, 400);

    private const float FlipSeconds = 0.1f;
    private const float ShrunkScale = 0.25f;

    private readonly SimpleButton _button;
    private readonly LeagueInfoView _leagueInfoView = Embed<LeagueInfoView>(LeagueInfoView.Build);
    private readonly Node _leagueContainer = Panel("LeagueSide");
    private readonly Node _infoContainer = Panel("InfoSide");
    private readonly LeagueBonusView _leagueBonusView = Embed<LeagueBonusView>(LeagueBonusView.Build);
    private readonly Label _medalRangeLabelText = Label("MedalRangeLabel", Theme.Small).OneLine();
    private readonly Label _medalRangeText = Label("MedalRange", Theme.Number).OneLine();

    public LeagueSlotView() => _button = Kit.Card("Card").AsButton();

    public SimpleButton Button => _button;

    public LeagueSlotModel Model { get => field.Bound(); private set; }

    private LeaguesView ParentView { get => field.Bound(); set; }

    private Node RectTransform { get => field.Bound(); set; }

    private CCActionManager Actions => ParentView.Scene.Director.ActionManager;

    public static Node Build(LeagueSlotView view) =>
        Panel("LeagueSlotView", SlotSize,
            view._button.Stretch().Containing(
                view._leagueContainer.Containing(
                    view._leagueInfoView.Anchor(Edge.Center, 0, 20)),
                view._infoContainer.Inactive().Containing(
                    view._leagueBonusView.Scale(0.66f).Anchor(Edge.Top, 0, -90),
                    view._medalRangeLabelText.Dock(Edge.Bottom, 40, new Insets(Theme.TightGap, 0, Theme.TightGap, 100)),
                    view._medalRangeText.Dock(Edge.Bottom, 50, new Insets(Theme.TightGap, 0, Theme.TightGap, 44)))));

    public static LeagueSlotView GetInstance(LeagueSlotModel model, LeaguesView parentView)
    {
        var view = UiTemplates.Create<LeagueSlotView>();
        view.LeagueSlotViewConstructor(model, parentView);
        return view;
    }

    public void LeagueSlotViewConstructor(LeagueSlotModel model, LeaguesView parentView)
    {
        Model = model;
        model.PropertyChanged += OnModelChanged;
        ParentView = parentView;
        RectTransform = Node;
        Node.SetParent(parentView.SlotsContainer);
        _leagueInfoView.Constructor(model.LeagueInfoModel);
        _leagueBonusView.Constructor(model.LeagueBonus);
    }

    public void Init()
    {
        _leagueInfoView.Init();
        _leagueBonusView.Init();
        _medalRangeLabelText.Text = Model.MedalRangeLabelText;
        _medalRangeText.Text = LeaguesView.RangeText(Model.FromMedal, Model.ToMedal);
        UpdateInfoScreenShowing();
        // Has to follow UpdateInfoScreenShowing, which also writes Interactable and enables the
        // button whenever the info side is inactive. With this call last, a locked league's card
        // starts out disabled.
        UpdateUnlocked();
        UpdateIsCurrent();
    }

    public void UpdateView(float dt) => _leagueInfoView.UpdateView(dt);

    public void UpdateUnlocked() => _button.Interactable = Model.Unlocked;

    /// <summary>The player's own league is on a golden card, so that it stands out where the strip stops.</summary>
    public void UpdateIsCurrent() =>
        _button.SetBackground(Bundles.Sprite(Kit.SpriteOf(Model.IsCurrent ? CardColor.Gold : CardColor.Cream)));

    public void UpdateInfoScreenShowing()
    {
        // Evaluated before ShowInfoScreen, so it goes by the side that was active before the turn:
        // with the info side inactive the button is enabled, otherwise only for an unlocked
        // league.
        _button.Interactable = !_infoContainer.Active || Model.Unlocked;
        ShowInfoScreen(Model.InfoShowing);
    }

    /// <summary>Turns the card: the info side grows from nothing, or shrinks before the league side comes back.</summary>
    public void ShowInfoScreen(bool show)
    {
        var info = _infoContainer;
        // Stops a turn still under way; its scaling would compete with the new one, and its
        // callback could switch the sides back afterwards.
        Actions.RemoveAllActionsFromTarget(info);
        if (show)
        {
            // Zeroed before the side is activated, so that it doesn't flash at full size. The
            // duration becomes 0.1 * (1 - 0) = 0.1 seconds.
            info.LocalScale = Vector3.Zero;
            Actions.AddAction(CCSequence.GetInstance(
                CCCallFunc.GetInstance(() => (_leagueContainer.Active, _infoContainer.Active) = (false, true)),
                CCScaleTo.GetInstance(FlipSeconds * (1 - info.LocalScale.X), 1)), info);
        }
        else
        {
            // From full scale the shrink takes 0.1 * 1 = 0.1 seconds. The sides are swapped only
            // after it, so the info side stays visible while shrinking; the scale of 0.25 it ends
            // on is overwritten by the next show.
            info.LocalScale = Vector3.One;
            Actions.AddAction(CCSequence.GetInstance(
                CCScaleTo.GetInstance(FlipSeconds * info.LocalScale.X, ShrunkScale),
                CCCallFunc.GetInstance(() => (_leagueContainer.Active, _infoContainer.Active) = (true, false))), info);
        }
    }

    public void Reset()
    {
        _leagueInfoView.ResetLeague();
        _leagueBonusView.Node.Active = false;
    }

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(LeagueSlotModel.InfoShowing))
        {
            UpdateInfoScreenShowing();
        }
    }
}
