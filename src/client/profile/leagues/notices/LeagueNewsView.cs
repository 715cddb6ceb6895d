using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>
/// What the promotion, demotion and season-end popups share: a flag that drops in, an emblem that grows, beats and
/// bobs between turning rays, trumpets, and the button that closes it.
/// </summary>
public abstract class LeagueNewsView<TModel> : KJGameDialogContentView<TModel>
    where TModel : ContentModel
{
    protected const float FlagY = 250;
    protected const float EmblemY = 30;

    // Below the flag's middle, so that the bells of the top pair stay under the dialog's tabs, which are drawn over the
    // page: the top pair then flanks the flag and the lower one the emblem.
    private const float TrumpetsY = FlagY - 170;

    private const float FlagStartScaleY = 0.675f;
    private const float BeatScale = 1.075f;
    private const float BobRise = 5;
    private const float BobDepth = 10;
    private const float RayTurn = 5;
    private const float BobEaseRate = 100;
    private const float PairOffsetX = 262;
    private const float RayAlpha = 0.3f;

    // The size of the interface's rays: the world's sprite of that name is far smaller.
    private const float RaySize = 512;

    private static readonly Vector2 FlagSize = new(760, 150);

    protected LeagueNewsView(string flagSprite)
    {
        LeagueFlag = Image("LeagueFlag", flagSprite).Size(FlagSize);
        Trumpets =
        [
            Trumpet(isTop: true, -1), Trumpet(isTop: true, 1), Trumpet(isTop: false, -1), Trumpet(isTop: false, 1),
        ];
    }

    public SimpleButton ConfirmButton { get; } =
        Kit.Button("ConfirmButton", ButtonColor.Green).Size(Theme.WideButtonSize);

    public Image LeagueFlag { get; }

    public LeagueTrumpetView[] Trumpets { get; }

    public Image[] GodRays { get; } =
        Repeat(2, index => Image($"GodRay{index}", "vfx_godrays").SpriteFrom(UiTemplates.Bundle, "vfx_godrays")
            .Size(RaySize, RaySize).Tint(Theme.Orange).PassThrough().Set(ray => ray.Alpha = RayAlpha));

    /// <summary>The name on the flag, which drops in with it.</summary>
    protected abstract Label FlagTitle { get; }

    /// <summary>What grows in and bobs.</summary>
    protected abstract Node EmblemTarget { get; }

    protected abstract LeagueNewsTempo Tempo { get; }

    /// <summary>What sounds once the flag has dropped.</summary>
    protected abstract string Sound { get; }

    protected abstract bool TrumpetsArePositive { get; }

    private CCActionManager Actions => Scene.Director.ActionManager;

    /// <summary>What lies behind the emblem: the rays around it, and the trumpets beside the flag.</summary>
    protected Node[] BackDecorations() =>
    [
        Group("Rays", GodRays).Anchor(Edge.Center, 0, EmblemY),
        Group("Trumpets", Trumpets).Anchor(Edge.Center, 0, TrumpetsY),
    ];

    /// <summary>What lies in front: the flag with its name, and the button that closes the notice.</summary>
    protected Node[] FrontDecorations() =>
    [
        Panel("FlagHolder", FlagSize).Anchor(Edge.Center, 0, FlagY).Containing(
            LeagueFlag.Anchor(Edge.Center).Containing(FlagTitle.Stretch(90, 24, 90, 46))),
        ConfirmButton.Anchor(Edge.Bottom, 0, Theme.Gap).Node,
    ];

    protected void InitDecorations()
    {
        LeagueFlag.Node.Active = false;
        ConfirmButton.SetTitle(Locales.GetTextTID("TID_BUTTON_OK"));
        foreach (var trumpet in Trumpets)
        {
            trumpet.Init(Scene, TrumpetsArePositive);
        }
    }

    protected override void OnBeginShowing()
    {
        base.OnBeginShowing();
        AnimateFlag();
        AnimateEmblem();
        AnimateRays();
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        ResetAnim();
    }

    private void ResetAnim()
    {
        foreach (var target in (Node[])[LeagueFlag.Node, EmblemTarget])
        {
            Actions.RemoveAllActionsFromTarget(target);
            target.AnchoredPosition = Vector2.Zero;
            target.LocalScale = Vector3.One;
        }

        foreach (var ray in GodRays)
        {
            Actions.RemoveAllActionsFromTarget(ray);
            ray.Node.LocalScale = Vector3.One;
            ray.Node.Rotation = 0;
        }

        foreach (var trumpet in Trumpets)
        {
            trumpet.ResetView();
        }
    }

    private void AnimateFlag()
    {
        var flag = LeagueFlag.Node;
        var height = flag.Height;
        var scale = flag.LocalScale;
        foreach (var trumpet in Trumpets)
        {
            trumpet.Image.Enabled = false;
        }

        Actions.Restart(
            flag,
            CCDelayTime.GetInstance(Tempo.FlagDelay),
            CCCallFunc.GetInstance(() =>
            {
                flag.LocalPosition += new Vector3(0, height, 0);
                flag.LocalScale = new Vector3(1, FlagStartScaleY, 1);
                flag.Active = true;
            }),
            CCParallel.GetInstance(
                CCEaseBackOut.GetInstance(CCParallel.GetInstance(
                    CCMoveBy.GetInstance(Tempo.FlagDrop, new Vector2(0, -height), localPosition: true),
                    CCScaleTo.GetInstance(Tempo.FlagDrop, scale.X, scale.Y))),
                CCSequence.GetInstance(
                    CCDelayTime.GetInstance(Tempo.TrumpetsDelay), CCCallFunc.GetInstance(SoundTrumpets))),
            CCCallFunc.GetInstance(() => Scene.Sounds.PlayOneShoot(Sound)));
    }

    private void SoundTrumpets()
    {
        foreach (var trumpet in Trumpets)
        {
            trumpet.Image.Enabled = true;
            trumpet.ShowAnim();
        }
    }

    private void AnimateEmblem()
    {
        var emblem = EmblemTarget;
        emblem.LocalScale = Vector3.Zero;
        Actions.Restart(
            emblem,
            CCDelayTime.GetInstance(Tempo.EmblemDelay),
            CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(Tempo.EmblemGrow, 1)),
            CCSequence.GetInstance(
                Beat(Tempo.BeatSettle, 0.0375f),
                CCDelayTime.GetInstance(0.00375f),
                Beat(Tempo.BeatSettle, 0.0375f),
                CCDelayTime.GetInstance(0.05f),
                Beat(Tempo.LastBeatSettle, 0.15f)),
            CCDelayTime.GetInstance(Tempo.EmblemRest),
            Eased(CCMoveBy.GetInstance(Tempo.Bob, new Vector2(0, BobRise), localPosition: true)),
            Actions.ThenForever(emblem, () => CCSequence.GetInstance(
                Eased(CCMoveBy.GetInstance(Tempo.Bob, new Vector2(0, -BobDepth), localPosition: true)),
                Eased(CCMoveBy.GetInstance(Tempo.Bob, new Vector2(0, BobDepth), localPosition: true)))));
    }

    private void AnimateRays()
    {
        for (var i = 0; i < GodRays.Length; i++)
        {
            var ray = GodRays[i];
            var turn = i % 2 == 0 ? RayTurn : -RayTurn;
            ray.Enabled = false;
            ray.Node.LocalScale = Vector3.Zero;
            ray.Node.Size = EmblemTarget.Size;
            Actions.Restart(
                ray,
                CCDelayTime.GetInstance(Tempo.RaysDelay),
                CCCallFunc.GetInstance(() => ray.Enabled = true),
                CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(Tempo.RaysGrow, Tempo.RaysScale)),
                Actions.ThenForever(ray, () => CCRotateBy.GetInstance(Tempo.RaysStep, turn)));
        }
    }

    private CCSequence Beat(float settle, float pause) => CCSequence.GetInstance(
        CCEaseBackIn.GetInstance(CCScaleTo.GetInstance(Tempo.Beat, BeatScale)),
        CCDelayTime.GetInstance(pause),
        CCEaseBackOut.GetInstance(CCScaleTo.GetInstance(settle, 1)));

    private static CCEaseRateAction Eased(CCActionInterval move) => CCEaseRateAction.GetInstance(move, BobEaseRate);

    /// <param name="side">-1 for the left of the emblem, 1 for its right.</param>
    private static LeagueTrumpetView Trumpet(bool isTop, int side) =>
        Embed<LeagueTrumpetView>(LeagueTrumpetView.Build)
            .Set(trumpet => trumpet.IsTop = isTop)
            .Offset(side * PairOffsetX, isTop ? 50 : 10)
            .Rotate(side * (isTop ? 27 : 4))
            .Scale(side, 1);
}
