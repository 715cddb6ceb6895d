/*
 * Joins one model component to its view: on each showing it walks the slots and asks the subclass
 * for a controller wherever slot and card are both present. The constructor registers the instance
 * with the parent, which then drives its init and reset. The cards must be drawn before the init,
 * since they are read from the view's collection.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Gives the cards of one component of the strip their controllers.</summary>
public abstract class UnlocksComponentController
{
    private readonly UnlocksComponent _model;
    private readonly UnlocksComponentView _view;

    protected UnlocksComponentController(
        UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    {
        _model = model ?? throw new ArgumentNullException(nameof(UnlocksComponent));
        _view = view ?? throw new ArgumentNullException(nameof(UnlocksComponentView));
        Parent = unlocksController ?? throw new NullReferenceException(nameof(UnlocksController));
        // Takes the capacity of the slot collection, as there is at most one controller for each
        // slot.
        Collection = new UnlockSlotControllerCollection(model.Collection.Capacity);
        // Comes after the null checks, so a failed construction leaves nothing in the parent's
        // list.
        unlocksController.ControllersCollection.Add(this);
    }

    public UnlocksController Parent { get; }

    public UnlockSlotControllerCollection Collection { get; }

    public GameSceneController GameScene => Parent.GameScene;

    /// <summary>A controller for every slot, paired with the card in the same place.</summary>
    public void InitUnlocksComponentController()
    {
        UnlockSlotCollection slots = _model.Collection;
        for (int place = 0; place < slots.Count; place++)
        {
            // An empty place in either collection is skipped without shifting the rest, so slot
            // and card keep the same index.
            if (slots[place] is { } slot && _view.Collection[place] is { } slotView)
            {
                InstantiateController(slot, slotView);
            }
        }
    }

    public abstract UnlockSlotController InstantiateController(UnlockSlot slot, UnlockSlotView slotView);

    /// <summary>
    /// The instance itself stays in the parent's list, ready for the next init.
    /// </summary>
    public virtual void ResetUnlocksComponentController() => Collection.Clear();
}

/// <summary>Gives the cards of the rows of one table their controllers.</summary>
public abstract class UnlocksComponentController<TCsvData>(
    UnlocksComponent model, UnlocksComponentView view, UnlocksController unlocksController)
    : UnlocksComponentController(model, view, unlocksController)
    where TCsvData : CsvData, new();
