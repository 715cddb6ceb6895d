/*
 * Picks one of three fill pictures for a building from its stored amount and its capacity, and
 * drives the embedded signal for a full store. OnBound reads the two thresholds that the choice of
 * picture needs. SimUpdate hands the events of both slots to Slot_Event, which refreshes picture
 * and signal together. The signal gets its frame updates, sprites, position and reset only through
 * this view, so a callback dropped here is lost to it.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>Shows how full a storage or a collector is, and owns the signal that the player's store is full.</summary>
public sealed class ResourceAmountComponentView : ComponentView<ResourceAmountCompPkg>
{
    public const int ID = 2;

    private const int LowFrame = 0;
    private const int MediumFrame = 1;
    private const int FullFrame = 2;

    /// <summary>
    /// Created once in the constructor, so that SimUpdate does not allocate a new delegate for each
    /// slot on every call.
    /// </summary>
    private readonly KJEventHandler _slotEvent;
    private int _mediumPercetageStart;
    private int _fullPercentageStart;

    public ResourceAmountComponentView() => _slotEvent = Slot_Event;

    public override int ComponentID => ID;

    public ResourceAmountFullIconView StorageFullSignalView { get; } =
        Embed<ResourceAmountFullIconView>(ResourceAmountFullIconView.Build);

    /// <summary>The one resource that the building holds; a building site holds none yet.</summary>
    public ResourceAmountSlotPkg? ResourceAmountSlot => Component.ResourcesAmount.Slots is [var slot, ..] ? slot : null;

    /// <summary>
    /// Null when the building has no capacity component or its list is empty; the fill percentage
    /// then counts the capacity as 0.
    /// </summary>
    public ResourceCapacitySlotPkg? ResourceCapacitySlot =>
        Building.ResourceCapacityComp?.ResourcesCapacity.Slots is [var slot, ..] ? slot : null;

    public static Node Build(ResourceAmountComponentView view) =>
        Group(nameof(ResourceAmountComponentView), view.StorageFullSignalView);

    public static ResourceAmountComponentView GetInstance(ResourceAmountCompPkg amount, VillageObjectView parentView) =>
        Bind<ResourceAmountComponentView>(ID, amount, parentView);

    public override void Constructor(GameSceneView gameScene)
    {
        base.Constructor(gameScene);
        StorageFullSignalView.VillageObjectIconViewConstructor(gameScene);
    }

    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        // Both slots must exist before the events of either are handled.
        if (ResourceAmountSlot is { } amount && ResourceCapacitySlot is { } capacity)
        {
            Pkg.HandleEvents(amount, _slotEvent);
            Pkg.HandleEvents(capacity, _slotEvent);
        }
    }

    public override bool HasFrameWork => StorageFullSignalView.HasFrameWork;

    public override void UpdateView(float dt) => StorageFullSignalView.UpdateView(dt);

    public override void VillageObject_Event(KJEvent e)
    {
        // Regeneration is a state of the building and not of this component, but the signal's
        // visibility depends on it.
        if (e.IsRegenerationChange())
        {
            StorageFullSignalView.UpdateStatus();
        }
    }

    public override void SetSprites()
    {
        UpdateResourceAmountPercentage();
        StorageFullSignalView.SetSprites();
    }

    public override void SetPosition() => StorageFullSignalView.SetPosition();

    /// <summary>
    /// The argument is not needed, since UpdateStatus reads the selection from the building itself.
    /// </summary>
    public override void SetSelected(bool selected) => StorageFullSignalView.UpdateStatus();

    public override void SetActive(bool active) => StorageFullSignalView.UpdateStatus();

    public override void ResetComponent()
    {
        StorageFullSignalView.Reset();
        base.ResetComponent();
    }

    protected override void OnBound()
    {
        _mediumPercetageStart = VillageObjectView.Assets.Global("BUILDING_RESOURCE_IMAGE_MEDIUM").NumberValue;
        _fullPercentageStart = VillageObjectView.Assets.Global("BUILDING_RESOURCE_IMAGE_FULL").NumberValue;
        StorageFullSignalView.InitResourceAmountFullIconView(this);
    }

    private void Slot_Event(Pkg sender, KJEvent e)
    {
        UpdateResourceAmountPercentage();
        StorageFullSignalView.UpdateStatus();
    }

    private void UpdateResourceAmountPercentage()
    {
        var fill = VillageObjectView.ExportSpriteRenderer.GetMovieClip(0);
        // A sprite without a fill clip has no picture to choose.
        if (!fill.HasClip)
        {
            return;
        }

        // Nothing of nothing is not a number, which passes neither threshold.
        var percentage = (ResourceAmountSlot?.Amount ?? 0) * 100f / (ResourceCapacitySlot?.Capacity ?? 0);
        // The higher threshold is tested first, and reaching a threshold is enough. If they were
        // 30 and 80, 50 of 200 would be 25 and give LowFrame, 120 would be 60 and give
        // MediumFrame, and 160 would be 80 and give FullFrame. A positive amount with no capacity
        // divides to infinity and gives FullFrame.
        fill.GotoAndStop(percentage >= _fullPercentageStart ? FullFrame
            : percentage >= _mediumPercetageStart ? MediumFrame
            : LowFrame);
    }
}
