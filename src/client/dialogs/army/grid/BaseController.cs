/*
 * Pairs a grid's slot models and views with controllers taken from the model's family, then runs
 * taps and selection for the whole grid. InitSlots finds each view by its slot's id, so the view's
 * own InitSlots must have run first. Taps come in through OnClick and leave as OnClickHandler. A
 * slot controller reports a changed selection to SetSelected, which keeps the model's SelectedId
 * only while ButtonGroupBehaviour is on.
 */
namespace KJGame.Client.Dialogs;

/// <summary>Runs a grid: one click event for all its entries and, if asked, one selected entry at a time.</summary>
public abstract class BaseController(BaseModel model, BaseView view, GameSceneController scene)
{
    public const int NoSelection = BaseModel.NoSelection;

    /// <summary>The sender is the controller of the tapped slot.</summary>
    public event EventHandler? OnClickHandler;

    public virtual BaseModel Model => model;

    public BaseView View => view;

    public GameSceneController Scene => scene;

    public VillageObjectSlotControllerCollection Collection { get; } = new(model.Family);

    /// <summary>Selecting an entry unselects the one before.</summary>
    public bool ButtonGroupBehaviour
    {
        get;
        set
        {
            bool isSwitchedOn = value && !field;
            field = value;
            // Setting true again keeps the present selection. The field is already true here, so
            // each slot that is unselected reports back through SetSelected, which also puts
            // SelectedId back to NoSelection.
            if (isSwitchedOn)
            {
                UnSelectEach();
            }
        }
    }

    public virtual VillageObjectSlotController? Selected => Collection[model.SelectedId];

    /// <summary>Gives each of the model's slots, with its view, a controller.</summary>
    public void InitSlots()
    {
        foreach (VillageObjectSlot slot in model.Collection)
        {
            model.Family.TakeController(slot.Kind).InitArmySlotController(slot, view.Collection[slot.Id].Bound(), this);
        }
    }

    public void OnClick(int id) => OnClickHandler?.Invoke(Collection[id], EventArgs.Empty);

    public virtual void SetSelected(int id, bool selected)
    {
        if (ButtonGroupBehaviour)
        {
            // The old entry goes first, so that when both ids are the same the second call
            // decides: selecting the selected entry again leaves it on.
            Find(model.SelectedId)?.OnSelected(false);
            Find(id)?.OnSelected(selected);
            model.SelectedId = selected ? id : NoSelection;
        }
    }

    public void UnSelectAll()
    {
        if (ButtonGroupBehaviour)
        {
            SetSelected(model.SelectedId, false);
        }
        else
        {
            UnSelectEach();
        }
    }

    public void SetInteractuable(bool interactuable) =>
        Collection.ForEach(interactuable, static (slot, value) => slot.SetInteractuable(value));

    public void SetSelectable(bool selectable) =>
        Collection.ForEach(selectable, static (slot, value) => slot.SetSelectable(value));

    public virtual void ResetController() => Collection.RemoveAll();

    /// <summary>
    /// NoSelection is -1, below SlotIds.MinID, and the table's indexer throws for such an id.
    /// </summary>
    protected VillageObjectSlotController? Find(int id) => id == NoSelection ? null : Collection[id];

    private void UnSelectEach() => Collection.ForEach(false, static (slot, value) => slot.SetSelected(value));
}
