/*
 * Shows a ranking's title under an animated emblem, with a countdown at the bottom. The
 * constructor method takes the model and the scene's action manager, and Init then starts the
 * animation and fills in all texts. Changes of the model only switch parts on and off. The
 * countdown is refreshed by calls to UpdateEndTimeText, which the owner has to make regularly. The
 * animation repeats forever, so each Init needs a later reset to stop it.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>The ranking's title, bobbing between turning glows, and the countdown to the season's end.</summary>
public sealed class SeasonDurationView : NodeComponent
{
    public static readonly Vector2 WidgetSize = new(420, 250);

    /// <summary>
    /// The time for one way, so a full bob up and down takes 5 seconds.
    /// </summary>
    private const float BobSeconds = 2.5f;
    private const float BobHeight = 10;
    /// <summary>
    /// Degrees in one BobSeconds: 90 in 2.5 seconds makes a full turn in 10.
    /// </summary>
    private const float GlowTurn = 90;
    private const float IconSide = 120;

    /// <summary>
    /// At 170 against the emblem's 120, the glows stand out by 25 on each side.
    /// </summary>
    private readonly Image[] _glowImages = Repeat(2, index => Image($"Glow{index}", "gui_glow").Size(170, 170).PassThrough());
    private readonly Image _titleImage = Image("TitleIcon").Size(IconSide, IconSide).PassThrough();
    private readonly Label _titleText = Label("Title", Theme.Text).OneLine();

    private readonly Node _seasonEndContainer = Panel("SeasonEnd");
    private readonly Label _seasonEndTimeText = Label("Time", Theme.Text).OneLine();
    private readonly Label _seasonEndLabelText = Label("EndsIn", Theme.Caption).OneLine();

    private SeasonDurationModel Model { get => field.Bound(); set; }

    private CCActionManager Actions { get => field.Bound(); set; }

    /// <summary>
    /// The title starts below the 120 of the emblem and its gap. The strip at the bottom is 70
    /// high, which its label of 32 and time of 38 fill exactly.
    /// </summary>
    public static Node Build(SeasonDurationView view) =>
        Panel("SeasonDurationView", WidgetSize,
            Panel("Emblem", new Vector2(IconSide, IconSide)).Anchor(Edge.Top, 0, -Theme.Gap).Containing(
                Group("Glows", view._glowImages).Anchor(Edge.Center),
                view._titleImage.Anchor(Edge.Center)),
            view._titleText.Dock(Edge.Top, 48, new Insets(0, IconSide + Theme.Gap)),
            view._seasonEndContainer.Dock(Edge.Bottom, 70).Containing(
                view._seasonEndLabelText.Dock(Edge.Top, 32),
                view._seasonEndTimeText.Dock(Edge.Bottom, 38)));

    public void SeasonDurationViewConstructor(SeasonDurationModel model, GameSceneView gameScene)
    {
        Model = model;
        Actions = gameScene.Director.ActionManager;
        model.PropertyChanged += OnModelChanged;
    }

    public void Init()
    {
        // Safe to repeat when the view is filled again, because old actions are removed before new
        // ones are added.
        AnimateTitleImage(true);
        UpdateActive();
        UpdateTitle();
        UpdateSeasonEndsTitle();
        UpdateEndTimeText();
        UpdateIsPreviousSeason();
    }

    public void UpdateView(float dt) => UpdateEndTimeText();

    /// <summary>
    /// An ended season gives null, which is shown as an empty text while the label above it stays.
    /// </summary>
    public void UpdateEndTimeText() => _seasonEndTimeText.Text = Model.DurationText ?? "";

    public void ResetSeason() => AnimateTitleImage(false);

    /// <summary>Bobs the title's emblem and turns the glows behind it, or stops them where they started.</summary>
    public void AnimateTitleImage(bool animate)
    {
        var title = _titleImage.Node;
        // The moves are relative, so an emblem stopped halfway, say 6 up, would bob around that
        // height from then on. Going back to zero first prevents the drift.
        title.AnchoredPosition = Vector2.Zero;
        Actions.RemoveAllActionsFromTarget(title);
        if (animate)
        {
            // The two moves cancel out, +10 and then -10, so each round ends where it began and
            // the emblem does not wander.
            Actions.AddAction(CCRepeatForever.GetInstance(CCSequence.GetInstance(
                CCMoveBy.GetInstance(BobSeconds, new Vector2(0, BobHeight), localPosition: true),
                CCMoveBy.GetInstance(BobSeconds, new Vector2(0, -BobHeight), localPosition: true))), title);
        }

        for (var i = 0; i < _glowImages.Length; i++)
        {
            var glow = _glowImages[i].Node;
            glow.Rotation = 0;
            Actions.RemoveAllActionsFromTarget(glow);
            if (animate)
            {
                // Even glows turn by -90 and odd ones by +90, so the two turn against each other.
                var turn = i % 2 == 0 ? -GlowTurn : GlowTurn;
                Actions.AddAction(CCRepeatForever.GetInstance(CCRotateBy.GetInstance(BobSeconds, turn)), glow);
            }
        }
    }

    private void OnModelChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(SeasonDurationModel.Active):
                UpdateActive();
                break;
            // The model announces IsPreviousSeason under this name.
            case "PreviousSeason":
                UpdateIsPreviousSeason();
                break;
        }
    }

    private void UpdateActive()
    {
        if (Node.Active != Model.Active)
        {
            Node.Active = Model.Active;
        }
    }

    /// <summary>
    /// Neither the title nor its icon changes during the model's life, as both depend only on
    /// whether the ranking is local, so Init alone calls this.
    /// </summary>
    private void UpdateTitle()
    {
        _titleText.Text = Model.TitleText;
        _titleImage.Sprite = Model.TitleIcon;
    }

    private void UpdateSeasonEndsTitle() => _seasonEndLabelText.Text = Model.SeasonEndsInTitle;

    /// <summary>
    /// A past season has no time left to count, so the label and the time are hidden together.
    /// </summary>
    private void UpdateIsPreviousSeason() => _seasonEndContainer.Active = !Model.IsPreviousSeason;
}
