/*
 * Keeps the countdown bar, the icon, the gain text and the building's working clip in step with
 * one research component. Component events, changes of the object and selection lead to
 * UpdateStatus, where the bar and the icon each work out their own state from the snapshot. The
 * start and end of research also set the clip, restack the top elements and play a sound. The
 * three small views are embedded, so they are made once and pooled together with this one.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Shows research: the building at work, the countdown, the idle signal and the reward.</summary>
public sealed class UnitUpgradeComponentView : ComponentView<UnitUpgradeCompPkg>
{
    public const int ID = 17;

    private const string StartSound = "sfx/ogg/start_research.ogg";
    private const string FinishSound = "sfx/ogg/finish_research.ogg";

    public override int ComponentID => ID;

    public UnitUpgradeBarView UnitUpgradeBar { get; } = Embed<UnitUpgradeBarView>(UnitUpgradeBarView.Build);

    public UnitUpgradeIconView UnitUpgradeIcon { get; } = Embed<UnitUpgradeIconView>(UnitUpgradeIconView.Build);

    public GainAmountTextView GainAmountText { get; } = Embed<GainAmountTextView>(GainAmountTextView.Build);

    /// <summary>
    /// Looked up at each use, so it follows the object view bound at the moment; it cannot be used
    /// while unbound.
    /// </summary>
    private MovieClipSpriteRenderer WorkingClip => VillageObjectView.ExportSpriteRenderer.GetMovieClip(0);

    public static Node Build(UnitUpgradeComponentView view) =>
        Group(nameof(UnitUpgradeComponentView), view.UnitUpgradeBar, view.UnitUpgradeIcon, view.GainAmountText);

    public static UnitUpgradeComponentView GetInstance(UnitUpgradeCompPkg upgrade, VillageObjectView parentView) =>
        Bind<UnitUpgradeComponentView>(ID, upgrade, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        UnitUpgradeBar.UnitUpgradeBarConstructor(gameScene);
        UnitUpgradeIcon.VillageObjectIconViewConstructor(gameScene);
        GainAmountText.GainAmountTextConstructor(gameScene);

        // The bar pops in at the village's changes as well as at the research's.
        UnitUpgradeBar.ActionPlayer.OnPlay += (_, _) => WakeOwner();
    }

    /// <summary>
    /// The base would answer true for good because UpdateView is overridden. This lets the object's
    /// view pass the kind by unless the bar's player has left its beginning or the icon has work.
    /// </summary>
    public override bool HasFrameWork => !UnitUpgradeBar.ActionPlayer.IsAtTheBeginning || UnitUpgradeIcon.HasFrameWork;

    public override void UpdateView(float dt)
    {
        UnitUpgradeBar.UpdateView(dt);
        UnitUpgradeIcon.UpdateView(dt);
    }

    /// <summary>
    /// The base method is not called: it only forwards Enabled to SetEnabled, which does nothing
    /// for this kind.
    /// </summary>
    public override void Compnent_Event(KJEvent e)
    {
        switch (e.id)
        {
            case KJEventId.PropertyChanged when e.ChangedProperty() == KJProperty.ResearchAvailable:
                UnitUpgradeIcon.UpdateStatus();
                break;
            case KJEventId.UnitUpgradeBegan:
                OnResearchChanged(StartSound);
                break;
            case KJEventId.UnitUpgradeCanceled:
                OnResearchEnded();
                break;
            case KJEventId.UnitUpgradeFinished:
                OnResearchEnded();
                // Only a finished research grants experience; a cancelled one shares the rest of
                // the ending.
                ShowExperience(((UnitUpgradeFinishedEventArgs)e.Args).ExpPointsGained);
                break;
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        // These events belong to the building, not to the research, yet they can change whether
        // the bar may show, as it hides during construction.
        if (e.IsRegenerationChange()
            || e.id is KJEventId.ConstructionBegan or KJEventId.ConstructionCanceled or KJEventId.ConstructionFinished)
        {
            UpdateStatus();
        }
    }

    public override void SetSelected(bool selected) => UpdateStatus();

    public override void SetActive(bool active)
    {
        UpdateStatus();
        // The text takes the flag as given, whereas the bar and the icon judge for themselves in
        // UpdateStatus.
        GainAmountText.SetActive(active);
    }

    public override void SetSprites()
    {
        UnitUpgradeIcon.SetSprites();
        // The sprites may have been exchanged, so the playing state is set again on the clip now
        // in place.
        WorkingClip.IsPlaying = Component.IsUpgrading;
    }

    public override void SetPosition()
    {
        UnitUpgradeBar.SetPosition();
        UnitUpgradeIcon.SetPosition();
        GainAmountText.SetPosition();
    }

    public override void AppendTopElementsInChildren(List<Node> list)
    {
        // Without research the bar takes no part in the stacking, which is why OnResearchChanged
        // has the elements repositioned.
        if (Component.IsUpgrading)
        {
            UnitUpgradeBar.AppendTopElementsInChildren(list);
        }
    }

    public override void ResetComponent()
    {
        // The small views are reset before the base clears the object view, through which the bar
        // finds its ParentView.
        UnitUpgradeIcon.Reset();
        UnitUpgradeBar.Reset();
        base.ResetComponent();
    }

    protected override void OnBound()
    {
        UnitUpgradeBar.Init(this);
        UnitUpgradeIcon.Init(this);
        GainAmountText.Init(VillageObjectView);
        // The object may be bound with research already running, and then no start event comes to
        // set the clip going.
        WorkingClip.IsPlaying = Component.IsUpgrading;
    }

    private void UpdateStatus()
    {
        UnitUpgradeBar.UpdateStatus();
        UnitUpgradeIcon.UpdateStatus();
    }

    private void OnResearchEnded()
    {
        // Rewinds the clip to frame 0, so that the building does not come to rest in the middle of
        // a movement.
        if (WorkingClip.HasClip)
        {
            WorkingClip.Goto(0);
        }

        OnResearchChanged(FinishSound);
    }

    private void OnResearchChanged(string sound)
    {
        UpdateStatus();
        // Playing follows the snapshot rather than the event, so the same method serves both the
        // start and the end.
        WorkingClip.IsPlaying = Component.IsUpgrading;
        VillageObjectView.RepositionTopElementsUI();
        VillageObjectView.Sounds.PlayOneShoot(sound);
    }

    private void ShowExperience(int points)
    {
        // With zero points neither the text nor the effect appears.
        if (points > 0)
        {
            GainAmountText.Show(points, VeyraInternalConstants.ColorLib.Experience);
            PlayEffect(EffectData.GainExperience);
        }
    }
}
