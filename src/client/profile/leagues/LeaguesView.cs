/*
 * Shows the player's league in a header and a horizontally scrolling strip with a card for each
 * league. LeaguesViewConstructor does the work that doesn't depend on the player: it creates the
 * cards and sets the fixed texts and sprites. InitLeaguesView fills in the player's values and
 * needs an initialised model. From then on UpdateView advances the icon, the cards and the scroll
 * animation, while ResetContentArea returns the page to its starting state. The index of a card is
 * that of its model, which is how ScrollToIndex finds its target.
 */
using System.Globalization;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The player's league with medals and range over a strip of every league, which glides to the player's.</summary>
public sealed class LeaguesView : ContentView<LeaguesModel>
{
    /// <summary>
    /// Used twice in Build, as the height of the docked header and as the top inset of the well, so
    /// the strip begins where the header ends.
    /// </summary>
    private const float HeaderHeight = 300;
    private const float IconSide = 200;

    private readonly Image _bigImage = Image("BigImage").Size(260, 280).PassThrough();
    private readonly LeagueIconView _leagueIcon = Embed<LeagueIconView>(LeagueIconView.Build);
    private readonly Label _leagueTitleText = Label("LeagueTitle", Theme.Title).OneLine().AlignLeft();
    private readonly Label _medalsLabelText = Label("MedalsLabel", Theme.Subheading).OneLine().AlignLeft();
    private readonly ImageTextPair _medalImageText = Kit.IconText("Medals");
    private readonly Label _medalRangeLabelText = Label("MedalRangeLabel", Theme.Subheading).OneLine().AlignLeft();
    private readonly Label _medalRangeText = Label("MedalRange", Theme.Number).OneLine().AlignLeft();
    private readonly LineLayout _slots = Row("Slots", Theme.Gap).Padding(Theme.Gap).Align(Edge.Left);
    private readonly ScrollArea _scroll;
    private readonly ScrollRectAnimate _scrollRectAnimate = new();
    /// <summary>
    /// Empty until LeaguesViewConstructor fills it, since the cards need the model, which isn't
    /// known while Build runs.
    /// </summary>
    private LeagueSlotView[] _slotViews = [];

    public LeaguesView() => _scroll = Scroll("Strip", Axis.Horizontal, _slots);

    public IReadOnlyList<LeagueSlotView> SlotViews => _slotViews;

    /// <summary>The content of the scroll area, where the slots hang.</summary>
    public Node SlotsContainer => _slots.Node;

    public GameSceneView Scene { get => field.Bound(); private set; }

    public static Node Build(LeaguesView view) =>
        Panel("LeaguesView",
            Panel("Header").Dock(Edge.Top, HeaderHeight).Containing(
                view._bigImage.Anchor(Edge.Left, Theme.Gap, 0),
                view._leagueIcon.Size(IconSide, IconSide).Anchor(Edge.Left, 300, 0),
                view._leagueTitleText.Stretch(530, 24, Theme.Gap, 196),
                view._medalsLabelText.Size(380, 44).Anchor(Edge.Left, 530, -10),
                view._medalImageText.Anchor(Edge.Left, 530, -70),
                view._medalRangeLabelText.Size(380, 44).Anchor(Edge.Left, 930, -10),
                view._medalRangeText.Size(380, 56).Anchor(Edge.Left, 930, -70)),
            Kit.Inset("Well", view._scroll.Stretch(Theme.BarInset).With(view._scrollRectAnimate))
                .Stretch(0, HeaderHeight, 0, 0));

    /// <summary>Both ends of a medal range, as the league list prints them.</summary>
    public static string RangeText(int from, int to) =>
        string.Create(CultureInfo.InvariantCulture, $"{from} - {to}");

    public static LeaguesView GetInstance(LeaguesModel model, GameSceneView scene)
    {
        var view = UiTemplates.Create<LeaguesView>();
        view.LeaguesViewConstructor(model, scene);
        return view;
    }

    public void LeaguesViewConstructor(LeaguesModel model, GameSceneView scene)
    {
        // The cards reach the action manager through this property, so it has to be set before any
        // of them turns.
        Scene = scene;
        ContentAreaViewConstructor(model);
        _leagueIcon.Constructor(model.LeagueIcon);
        // GetInstance also parents each card to SlotsContainer, so the order of creation is the
        // order in the strip as well as in the array.
        _slotViews = [.. model.SlotModels.Select(slot => LeagueSlotView.GetInstance(slot, this))];
        _scrollRectAnimate.ScrollToBeginning();
        _bigImage.Sprite = model.BigImage;
        _medalsLabelText.Text = model.MedalsLabelText;
        _medalImageText.Image.Sprite = model.MedalIcon;
        _medalRangeLabelText.Text = model.MedalRangeLabelText;
    }

    public void InitLeaguesView()
    {
        _leagueIcon.Init();
        _leagueTitleText.Text = Model.LeagueTitleText;
        _medalImageText.Text.Text = KJGameVeyraUtils.NumberString(Model.Trophies);
        _medalRangeText.Text = RangeText(Model.FromMedal, Model.ToMedal);
        foreach (var slot in _slotViews)
        {
            slot.Init();
        }
    }

    /// <summary>
    /// The index must lie within the array, so even the fallback to index 0 needs at least one
    /// league in the table. A duration of 0 is used for a jump, 0.7 seconds for the glide.
    /// </summary>
    public void ScrollToIndex(int slotIndex, float duration) =>
        _scrollRectAnimate.ScrollTo(_slotViews[slotIndex], duration);

    public override void UpdateView(float dt)
    {
        base.UpdateView(dt);
        _leagueIcon.UpdateView(dt);
        foreach (var slot in _slotViews)
        {
            slot.UpdateView(dt);
        }

        _scrollRectAnimate.UpdateScroll(dt);
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        // Puts the strip back at its start, so the next opening glides from the first card and not
        // from where the last player's scroll ended.
        _scrollRectAnimate.ScrollToBeginning();
        _leagueIcon.Reset();
        foreach (var slot in _slotViews)
        {
            slot.Reset();
        }
    }

    protected override void OnFinishBuilding()
    {
        base.OnFinishBuilding();
        _scroll.HorizontalPosition = SlotsContainer.Pivot.X;
    }

    protected override void OnActive()
    {
        base.OnActive();
        // The scroll animation is enabled only while the page is active; OnInactive switches it
        // off again.
        _scrollRectAnimate.Enabled = true;
    }

    protected override void OnInactive()
    {
        base.OnInactive();
        _scrollRectAnimate.Enabled = false;
    }
}
