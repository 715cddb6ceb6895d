using Newtonsoft.Json;

namespace KJGame.Logic.Components;

/// <summary>Unlocks the kinds of army that its building's level allows, and fills the deck slots it opens.</summary>
public abstract class ArmySlotsComponent<T> : BuildingComponent
    where T : CsvData
{
    public sealed override string ComponentName => "army_slots";

    public override void Awake()
    {
        Parent.ConstructionFinished += OnConstructionFinished;
        if (Level.IsEditorState)
        {
            SetAvatarArmySlots();
        }
    }

    /// <summary>Reads nothing, but lets a loaded village catch up with tables that now allow more.</summary>
    public override void FromJsonReader(JsonReader reader) => SetAvatarArmySlots();

    public override void ResetComponent() => Parent.ConstructionFinished -= OnConstructionFinished;

    public ArmySlotsCompPkg<T> ToPkg(VillageObjectPkg villageObjectPkg, ArmySlotsCompPkg<T> convertPkg)
    {
        base.ToPkg(villageObjectPkg, convertPkg);
        return convertPkg;
    }

    /// <summary>Newly unlocked kinds get the free slots first, then those that were waiting for one.</summary>
    public void SetAvatarArmySlots()
    {
        if (Parent.Data is not { } building)
        {
            return;
        }

        AbilityUnlockComponent abilities = RequireComponent<AbilityUnlockComponent>();
        List<T> waiting = [];
        foreach (T data in Assets.Rows<T>().Select(row => row.First).Where(IsOffered))
        {
            if (!IsArmyUnlocked(data))
            {
                UnlockArmy(data);
                abilities.UnlockAbilityOfData(data.Id, 0);
                EquipIfSlotFree(data);
            }
            else if (!IsEquipped(data))
            {
                waiting.Add(data);
            }
        }

        waiting.ForEach(EquipIfSlotFree);

        bool IsOffered(T data) =>
            !IsSecondary(data)
            && GetUnlockLevel(data) <= Parent.UpgradeLevel + 1
            && GetUnitOfType(data) == building.UsesUnitsOfType;

        void EquipIfSlotFree(T data)
        {
            if (GetSlotsCount() < building.EquipSlots)
            {
                UnlockEquipSlot(data);
            }
        }
    }

    /// <summary>The building level, counted from 1, that unlocks the kind.</summary>
    protected abstract int GetUnlockLevel(T data);

    protected abstract int GetSlotsCount();

    protected abstract int GetUnitOfType(T data);

    protected virtual bool IsSecondary(T data) => false;

    protected abstract bool IsEquipped(T data);

    /// <summary>Appends a deck slot that holds the kind.</summary>
    protected abstract void UnlockEquipSlot(T data);

    protected abstract void UnlockArmy(T data);

    protected abstract bool IsArmyUnlocked(T data);

    private void OnConstructionFinished(object? sender, EventArgs args) => SetAvatarArmySlots();
}
