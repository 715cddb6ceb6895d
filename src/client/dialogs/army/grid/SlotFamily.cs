/*
 * Keeps, for each kind, the factories of its slot model, view and controller, and a pool for each
 * of the three. Kinds are registered through With, and RegisterTemplates then adds their view
 * templates. The Take methods reuse a pooled member before they build a new one. A SlotTable
 * returns removed members to these pools, so grids built on one family share them.
 */
namespace KJGame.Client.Dialogs;

/// <summary>The classes, templates and pools of one sort of slot, for each kind of unit.</summary>
public sealed class SlotFamily
{
    private const int Kinds = 8;

    private readonly Dictionary<ArmySlotKind, Parts> _parts = [];

    internal KindPool<VillageObjectSlot> Slots { get; } = new(Kinds);

    internal KindPoolView<VillageObjectSlotView> Views { get; } = new(Kinds);

    internal KindPool<VillageObjectSlotController> Controllers { get; } = new(Kinds);

    /// <summary>Adds a kind. Its template is named after its view unless a name is given.</summary>
    public SlotFamily With<TSlot, TView, TController>(string? template = null)
        where TSlot : VillageObjectSlot, new()
        where TView : VillageObjectSlotView, new()
        where TController : VillageObjectSlotController, new()
    {
        // This slot is made only to learn the kind. Registering a kind again replaces its entry.
        ArmySlotKind kind = new TSlot().Kind;
        string name = template ?? typeof(TView).Name;
        // None of these run here. The view factory fetches the template under the name that the
        // first action adds, so RegisterTemplates has to come before a view is built.
        _parts[kind] = new Parts(
            () => Templates.Add<TView>(UiTemplates.Bundle, name, view => view.Build(kind)),
            () => new TSlot(),
            () => Templates.Get(UiTemplates.Bundle, name).Instantiate<TView>(null),
            () => new TController());
        return this;
    }

    public void RegisterTemplates()
    {
        foreach (Parts parts in _parts.Values)
        {
            parts.RegisterTemplate();
        }
    }

    internal VillageObjectSlot TakeSlot(ArmySlotKind kind) => Slots.Pop(kind.Id) ?? _parts[kind].NewSlot();

    internal VillageObjectSlotView TakeView(ArmySlotKind kind) => Views.Pop(kind.Id) ?? _parts[kind].NewView();

    internal VillageObjectSlotController TakeController(ArmySlotKind kind) =>
        Controllers.Pop(kind.Id) ?? _parts[kind].NewController();

    private sealed record Parts(
        Action RegisterTemplate,
        Func<VillageObjectSlot> NewSlot,
        Func<VillageObjectSlotView> NewView,
        Func<VillageObjectSlotController> NewController);
}
