/*
 * Runs the working animation of a collector and owns two embedded views: the icon that signals a
 * collection and the text that shows the gain. Constructor prepares both with the scene, and
 * OnBound then ties them to the object. Component events are sorted by kind: a collection shows
 * text and effect, a change to a signal property refreshes the icon, and a change of IsProducing
 * starts or stops the clip.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Runs a collector's works, signals that it can be emptied and celebrates each collection.</summary>
public sealed class ResourceProductionComponentView : ComponentView<ResourceProductionCompPkg>
{
    public const int ID = 3;

    /// <summary>
    /// Clip 0 is the one that ResourceAmountComponentView uses for its fill picture, so the two
    /// views must keep to different indexes.
    /// </summary>
    private const int ProducingClip = 1;

    public override int ComponentID => ID;

    public ResourceProductionIconComponentView IconView { get; } =
        Embed<ResourceProductionIconComponentView>(ResourceProductionIconComponentView.Build);

    public GainAmountTextView GainAmountText { get; } = Embed<GainAmountTextView>(GainAmountTextView.Build);

    /// <summary>The row of the resource that is produced.</summary>
    public ResourceData Resource => VillageObjectView.Assets.Data<ResourceData>(Component.ResProductionSlot.Id);

    public static Node Build(ResourceProductionComponentView view) =>
        Group(nameof(ResourceProductionComponentView), view.IconView, view.GainAmountText);

    public static ResourceProductionComponentView GetInstance(
        ResourceProductionCompPkg production, VillageObjectView parentView) =>
        Bind<ResourceProductionComponentView>(ID, production, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        IconView.VillageObjectIconViewConstructor(gameScene);
        GainAmountText.GainAmountTextConstructor(gameScene);
    }

    /// <summary>
    /// Only the icon is driven by UpdateView, so it alone decides whether there is work for each
    /// frame.
    /// </summary>
    public override bool HasFrameWork => IconView.HasFrameWork;

    public override void UpdateView(float dt) => IconView.UpdateView(dt);

    public override void Compnent_Event(KJEvent e)
    {
        base.Compnent_Event(e);
        if (e is { id: KJEventId.CollectResource, Args: ResourceCollectedEventArgs collected })
        {
            ShowCollection(collected);
        }
        else if (e.ChangedProperty()
            is KJProperty.SignalBlocked or KJProperty.SignalEnabled or KJProperty.SignalFullState)
        {
            // These three properties belong to the component, while the regeneration that also
            // affects the icon arrives through VillageObject_Event.
            IconView.UpdateStatus();
        }
        else if (e.ChangedProperty() is KJProperty.IsProducing)
        {
            UpdateIsProducing();
        }
    }

    public override void VillageObject_Event(KJEvent e)
    {
        if (e.IsRegenerationChange())
        {
            IconView.UpdateStatus();
        }
    }

    public override void SetSprites() => IconView.SetSprites();

    public override void SetPosition()
    {
        IconView.SetPosition();
        GainAmountText.SetPosition();
    }

    public override void SetActive(bool active)
    {
        // The icon works out its own visibility from current state and so gets no argument,
        // whereas the text simply follows the flag.
        IconView.UpdateStatus();
        GainAmountText.SetActive(active);
    }

    public override void ResetComponent()
    {
        IconView.Reset();
        base.ResetComponent();
    }

    protected override void OnBound()
    {
        IconView.Init(this);
        GainAmountText.Init(VillageObjectView);
        // Events report only later changes, so the state at the time of binding has to be applied
        // once here.
        UpdateIsProducing();
    }

    private void UpdateIsProducing() =>
        VillageObjectView.ExportSpriteRenderer.GetMovieClip(ProducingClip).IsPlaying = Component.IsProducing;

    private void ShowCollection(ResourceCollectedEventArgs collected)
    {
        GainAmountText.Show(collected.CollectedAmount, Resource);
        // The share is raised to at least 1, so a collection reported as 0 percent still plays at
        // 1, while 40 stays 40. Unlike the loot effect, this does not depend on the amount.
        VillageObjectView.Effects.Play(
            Resource.CollectEffect, VillageObjectView, Math.Max(1, collected.CollectedPercentage));
    }
}
