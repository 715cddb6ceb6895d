/*
 * Plays the tutorial hand as three endless loops: its node moves and taps, the same node turns,
 * and the hand's sprite fades in and out. HandViewConstructor must come first, as it supplies the
 * model and the village that the rest reads. From then on a property change of the model, or
 * OnEnter, stops the loops and starts them afresh if the hand is active. In the middle of each tap
 * the ring flashes and ActionFrame is raised.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>The hand that slides in over a tutorial village, taps five spots, and slides out, over and over.</summary>
public sealed class HandView : NodeComponent
{
    /// <summary>In world units a second.</summary>
    private const float Speed = 11;
    private const float HalfTapSeconds = 0.2f;
    private const float TapSeconds = 2 * HalfTapSeconds;
    private const float PressedScale = 0.9f;
    private const float RestSeconds = 1.5f;
    private const float StartAngle = 120;

    private static readonly Vector2 Start = new(17.8f, 4.5f);

    /// <summary>
    /// Where each leg of the path ends, and by how much the hand turns on it. All but the last end in a tap.
    /// </summary>
    private static readonly (Vector2 End, float Turn)[] Legs =
    [
        (new(12.2f, 12.6f), 10),
        (new(11.2f, 12.61f), 5),
        (new(11.8f, 12.11f), -10),
        (new(11.4f, 12.51f), 5),
        (new(13.2f, 12.5f), -10),
        (new(25.9f, 4.5f), -20),
    ];

    private HandModel? _model;
    private VillageView? _village;

    /// <summary>Raised at every tap.</summary>
    public event EventHandler? ActionFrame;

    public WorldSprite HandRenderer { get; } = WorldSprite("Hand").Sorted(VeyraInternalConstants.IsoLayer.WorldUIStr);

    public WorldSprite ClickRenderer { get; } = WorldSprite("Click").Sorted(VeyraInternalConstants.IsoLayer.WorldUIStr);

    private CCActionManager ActionManager => _village.Bound().BattleFieldView.Scene.Director.ActionManager;

    public static Node Build(HandView view) => Group("TutorialHand", view.ClickRenderer, view.HandRenderer).Inactive();

    public void HandViewConstructor(HandModel model, VillageView parent)
    {
        _model = model;
        _village = parent;
        model.PropertyChanged += (_, _) => UpdateActive();
    }

    public void OnEnter()
    {
        UpdateActive();
        UpdateSprites();
    }

    public void Stop()
    {
        ActionManager.RemoveAllActionsFromTarget(Node);
        ActionManager.RemoveAllActionsFromTarget(HandRenderer);
    }

    /// <summary>
    /// Leg 0 starts at Start, later ones where the leg before ended. From (17.8, 4.5) to (12.2,
    /// 12.6) is about 9.85 units, so leg 0 takes about 0.9 s.
    /// </summary>
    private static float SecondsOf(int leg) =>
        Vector2.Distance(leg == 0 ? Start : Legs[leg - 1].End, Legs[leg].End) / Speed;

    /// <summary>
    /// Pairs are nested from the left. A lone step would come back unwrapped and fail the cast
    /// unless it were a sequence itself.
    /// </summary>
    private static CCSequence Steps(IEnumerable<CCFiniteTimeAction> steps) =>
        (CCSequence)steps.Aggregate((first, second) => CCSequence.GetInstance(first, second));

    private void UpdateActive()
    {
        Node.Active = _model.Bound().Active;
        // Stopping first keeps a second set of loops from running on top of the first.
        Stop();
        if (Node.Active)
        {
            Play();
        }
    }

    private void UpdateSprites()
    {
        var bundle = _village.Bound().Assets.BundleTable.Require(HandModel.BundleExportName);
        HandRenderer.Sprite = bundle.Sprite(HandModel.ExportName);
        ClickRenderer.Sprite = bundle.Sprite(HandModel.ClickExportName);
        ClickRenderer.Alpha = 0;
    }

    /// <summary>The three loops last equally long, and so stay in step.</summary>
    private void Play()
    {
        var tapped = Enumerable.Range(0, Legs.Length - 1).ToArray();
        var exit = Legs.Length - 1;
        // The move of no duration puts the hand back at Start on each round.
        Loop(Node,
        [
            CCMoveTo.GetInstance(0, Start, localPosition: false),
            .. tapped.Select(leg => MoveAndClick(SecondsOf(leg), Legs[leg].End, Click())),
            Move(exit),
        ]);
        // The turns are relative and add up to -20, so each round must first set the angle back to
        // 120, or the hand would tilt further every time.
        Loop(Node,
        [
            CCRotateTo.GetInstance(0, StartAngle),
            .. tapped.Select(leg => RotateAndDelay(SecondsOf(leg), Legs[leg].Turn, TapSeconds)),
            CCRotateBy.GetInstance(SecondsOf(exit), Legs[exit].Turn),
        ]);
        // The delay covers legs 1 to 4 and all five taps, about 2.4 s, so that the fade out begins
        // with the exit leg.
        Loop(HandRenderer,
        [
            CCFadeIn.GetInstance(SecondsOf(0)),
            CCDelayTime.GetInstance(tapped.Skip(1).Sum(SecondsOf) + tapped.Length * TapSeconds),
            CCFadeOut.GetInstance(SecondsOf(exit)),
        ]);

        static CCMoveTo Move(int leg) => CCMoveTo.GetInstance(SecondsOf(leg), Legs[leg].End, localPosition: false);
    }

    private static CCSequence MoveAndClick(float time, Vector2 pos, CCFiniteTimeAction action) =>
        CCSequence.GetInstance(CCMoveTo.GetInstance(time, pos, localPosition: false), action);

    private static CCSequence RotateAndDelay(float time, float angle, float delay) =>
        CCSequence.GetInstance(CCRotateBy.GetInstance(time, angle), CCDelayTime.GetInstance(delay));

    private void Loop(INodeHolder target, IEnumerable<CCFiniteTimeAction> steps) =>
        ActionManager.AddAction(
            CCRepeatForever.GetInstance(Steps(steps.Append(CCDelayTime.GetInstance(RestSeconds)))), target);

    /// <summary>
    /// The tap is reported halfway, 0.2 s in, when the hand is smallest. The whole lasts
    /// TapSeconds, which RotateAndDelay waits out in the turning loop.
    /// </summary>
    private CCSequence Click() =>
        CCSequence.GetInstance(
            CCScaleTo.GetInstance(HalfTapSeconds, PressedScale),
            CCCallFunc.GetInstance(OnTap),
            CCScaleTo.GetInstance(HalfTapSeconds, 1));

    private void OnTap()
    {
        ClickEffect();
        ActionFrame?.Invoke(this, EventArgs.Empty);
    }

    private void ClickEffect()
    {
        // An earlier tap leaves the ring at full size and invisible, so both are reset before it
        // grows and fades over 0.2 s.
        ClickRenderer.Node.LocalScale = Vector3.Zero;
        ClickRenderer.Alpha = 1;
        ActionManager.AddAction(CCScaleTo.GetInstance(HalfTapSeconds, 1), ClickRenderer.Node);
        ActionManager.AddAction(CCFadeOut.GetInstance(HalfTapSeconds), ClickRenderer);
    }
}
