/*
 * Shows the player's level on a star and animates the progress bar beside it. Redraw sets the
 * start and end of a run, and UpdateView moves along it, sets the fill and, when the moment comes,
 * writes the new level and plays LevelUpEffect. _shownLevel holds the number last written, so a
 * difference from the model means a level-up still to be announced. Init has to come before
 * OnEnter, because hiding the effect needs its scene.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The level number on its star, with a bar that runs to its end and wraps round at a level-up.</summary>
public sealed class ExperienceLevelsView : WidgetView<ExperienceLevelsModel>
{
    public const float FillFullSec = 1;

    private static readonly Vector2 StarSize = new(124, 124);

    /// <summary>
    /// Must stay mutable: it is a value type that Lerp advances in place, and on a readonly field
    /// each call would work on a copy.
    /// </summary>
    private LerpStruct _lerper;
    private bool _isWrapping;
    private int _shownLevel;

    public ExperienceLevelsView() =>
        Button = HitArea("ExpButton", IconImage.Containing(ExpLevelsText.Stretch(22))).Size(StarSize).AsButton();

    public Label ExpLevelsText { get; } = Label("Level", Theme.Heading).FontSize(50).OneLine();

    public Image? ExpBarImage { get; private set; }

    public Image IconImage { get; } = Image("Icon", "gui_exp_icon").Stretch().PassThrough();

    public SimpleButton Button { get; }

    public LevelUpEffectView LevelUpEffect { get; } = Embed<LevelUpEffectView>(LevelUpEffectView.Build);

    public Node PopupTransformPosition { get; } = Hud.PopupPosition(StarSize.X / 2);

    /// <summary>The star alone, for a screen that does not update the widget.</summary>
    public static Node Build(ExperienceLevelsView view) =>
        Panel("Experience", StarSize, view.Button, view.PopupTransformPosition, view.LevelUpEffect);

    public static Node BuildWithBar(ExperienceLevelsView view)
    {
        view.ExpBarImage = SlicedImage("Fill", "gui_blue_bar_fill");
        var bar = Hud.Trough(view.ExpBarImage).Size(280, 44).Anchor(Edge.Left, StarSize.X - 28, -18);
        var root = Build(view).Containing(bar);
        // The bar begins 28 pixels inside the star's right edge; as the first child it lies
        // beneath the star.
        bar.Node.MoveToFirst();
        return root;
    }

    public override void Init(ExperienceLevelsModel model, GameSceneView scene)
    {
        base.Init(model, scene);
        LevelUpEffect.Init(scene);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Records the current level as shown, so that entering the screen does not count as a
        // level-up.
        WriteLevel();
        LevelUpEffect.Hide();
    }

    public override void UpdateView(float dt)
    {
        if (_lerper.Done)
        {
            return;
        }

        var value = _lerper.Lerp(dt);
        // In a wrapping run the number waits until the bar has reached its end at 1; otherwise it
        // changes on the first update. WriteLevel makes the two levels equal, so the effect plays
        // once for a change.
        if (Model.ExpLevels != _shownLevel && (value >= 1 || !_isWrapping))
        {
            WriteLevel();
            LevelUpEffect.SetLevel(Model.ExpLevels);
            LevelUpEffect.Play();
        }

        ExpBarImage?.FillAmountAnchor(value % 1);
    }

    public override void OnExit()
    {
        base.OnExit();
        ExpBarImage?.FillAmountAnchor(0);
        _lerper.Reset();
        LevelUpEffect.Hide();
    }

    protected override void Redraw()
    {
        base.Redraw();
        var (from, to) = (_lerper.Value % 1, Model.ExpPointsRatio);
        // Wraps only if the level changed and the new ratio is lower. From 0.8 to 0.3 the run goes
        // to 1.3: 1.1 is drawn as 0.1, and the final 1.3 % 1 gives 0.3 as the next start.
        _isWrapping = from > to && Model.ExpLevels != _shownLevel;
        _lerper.Start(from, _isWrapping ? to + 1 : to, FillFullSec);
    }

    private void WriteLevel()
    {
        _shownLevel = Model.ExpLevels;
        ExpLevelsText.Text = KJGameVeyraUtils.NumberString(_shownLevel);
        Pop(IconImage);
    }
}
