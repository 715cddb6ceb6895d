namespace KJGame.Logic.Components;

/// <summary>Shows the army that the player's food could field, as figures standing about in a camp.</summary>
public sealed class ArmyCampComponent : BuildingComponent
{
    public const int ID = 23;

    private static readonly DataExtensionComparable sDataHousingSpaceComparable = new();

    private readonly List<Camper> _units = new(64);
    private readonly List<DataExtension> _tmpDataExtensions = new(16);
    private readonly SlotWatcher _armyWatcher;
    private readonly SlotWatcher _foodWatcher;
    private bool _showsArmy;

    public ArmyCampComponent()
    {
        _armyWatcher = new SlotWatcher(UpdateArmy);
        _foodWatcher = new SlotWatcher(UpdateArmy);
    }

    public override int ComponentID => ID;

    public override string ComponentName => "army_camp";

    public override void Awake()
    {
        Village.GlobalEvents.Register(Channel.UnitUpgradeFinished, OnUnitUpgradeFinished);
        Parent.ConstructionFinished += OnConstructionFinished;
        _showsArmy = Level.State is LevelState.Home or LevelState.Visit;
        if (_showsArmy)
        {
            ListenForArmySlotChanges(true);
            ListenForFoodAmountSlotChanges(true);
            UpdateArmy();
        }
    }

    /// <summary>Follows the troop, beast and hero decks and each of their slots, or stops following them.</summary>
    public void ListenForArmySlotChanges(bool listen)
    {
        _armyWatcher.Stop();
        if (listen)
        {
            _armyWatcher.Watch(Avatar.BeastsDeck);
            _armyWatcher.Watch(Avatar.UnitsDeck);
            _armyWatcher.Watch(Avatar.HeroesDeck);
        }
    }

    /// <summary>Follows the player's army food, or stops following it.</summary>
    /// <remarks>The capacity counts too: the food of one attack is a share of it.</remarks>
    public void ListenForFoodAmountSlotChanges(bool listen)
    {
        _foodWatcher.Stop();
        if (listen)
        {
            int foodId = ResourceData.GetDeployResourceData(Assets).Id;
            _foodWatcher.Watch(Avatar.ResourcesAmount, slot => slot.Id == foodId);
            _foodWatcher.Watch(Avatar.ResourcesCapacity, slot => slot.Id == foodId);
        }
    }

    /// <summary>Adds and removes only the campers by which the camp differs from the army.</summary>
    public void UpdateArmy()
    {
        if (!_showsArmy || !Level.IsNetworkClient || Parent.UpgradeLevel < 0)
        {
            return;
        }

        CalculateNewArmy(_tmpDataExtensions);
        DismissSurplus(_tmpDataExtensions);
        foreach (DataExtension missing in _tmpDataExtensions)
        {
            for (int i = 0; i < missing.Amount; i++)
            {
                AddCamper(missing.Data);
            }
        }

        _tmpDataExtensions.Clear();
    }

    public void ClearArmy()
    {
        _units.ForEach(Dismiss);
        _units.Clear();
    }

    /// <summary>The food of one attack, or less if the player has less.</summary>
    public int GetAmountOfFoodToProduceArmy()
    {
        string food = ResourceData.GetDeployResourceData(Assets).Name;
        int oneAttack = Scale(Avatar.GetResourceCapacity(food), 1, Avatar.FoodCapacityMultiplier);
        return Math.Min(oneAttack, Avatar.GetResourceAmount(food));
    }

    /// <summary>Fills the list with the equipped kinds, dearest first, and deals the food out among them.</summary>
    public void CalculateNewArmy(List<DataExtension> army)
    {
        army.Clear();
        foreach (UnitDeckSlot slot in Avatar.UnitsDeck)
        {
            Enlist<CharacterData>(army, slot.UnitId, Avatar.UnitUpgrades.GetSlot(slot.UnitId)?.Level);
        }

        foreach (BeastDeckSlot slot in Avatar.BeastsDeck)
        {
            Enlist<CharacterData>(army, slot.UnitId, Avatar.BeastUpgrades.GetSlot(slot.UnitId)?.Level);
        }

        foreach (HeroDeckSlot slot in Avatar.HeroesDeck)
        {
            Enlist<HeroData>(army, slot.HeroId, Avatar.HeroUpgrades.GetSlot(slot.HeroId)?.Level);
        }

        DealOutFood(army, GetAmountOfFoodToProduceArmy());
    }

    public override void ResetComponent()
    {
        ListenForArmySlotChanges(false);
        ListenForFoodAmountSlotChanges(false);
        ClearArmy();
        _showsArmy = false;
        Village.GlobalEvents.UnRegister(Channel.UnitUpgradeFinished, OnUnitUpgradeFinished);
        Parent.ConstructionFinished -= OnConstructionFinished;
    }

    /// <summary>Gives each kind one unit in turn until nothing more fits.</summary>
    private static void DealOutFood(List<DataExtension> army, int budget)
    {
        bool anyAdded = true;
        while (anyAdded)
        {
            anyAdded = false;
            for (int i = 0; i < army.Count && budget > 0; i++)
            {
                DataExtension kind = army[i];
                if (kind.FoodCost <= budget && kind.WantsMore)
                {
                    army[i] = kind with { Amount = kind.Amount + 1 };
                    budget -= kind.FoodCost;
                    anyAdded = true;
                }
            }
        }
    }

    private void Enlist<TData>(List<DataExtension> army, int dataId, int? level)
        where TData : CsvData, IUnitData
    {
        TData data = Assets.Row<TData>(dataId).GetLevel(level ?? 0);
        DataExtension kind = new(data, 0, data.FoodCost, data.ArmyCampLimit);

        // Kept in order as they come, so that equal food costs stay in deck order.
        int place = army.Count;
        while (place > 0 && sDataHousingSpaceComparable.Compare(army[place - 1], kind) > 0)
        {
            place--;
        }

        army.Insert(place, kind);
    }

    /// <summary>Keeps the newest campers of each kind, and leaves in the list how many are still missing.</summary>
    private void DismissSurplus(List<DataExtension> army)
    {
        for (int i = _units.Count - 1; i >= 0; i--)
        {
            Camper camper = _units[i];
            int wanted = army.FindIndex(kind => kind.Data == camper.Data && kind.Amount > 0);
            if (wanted >= 0 && IsPresent(camper))
            {
                army[wanted] = army[wanted] with { Amount = army[wanted].Amount - 1 };
            }
            else
            {
                Dismiss(camper);
                _units.RemoveAt(i);
            }
        }
    }

    private void AddCamper(CsvData data)
    {
        // With the village's table full the figure is left out; the next change of the army tries again.
        switch (data)
        {
            case CharacterData character:
                if (Village.VillageObjects.HasRoom(VillageObjectKind.Character))
                {
                    MoveIn(Character.GetInstance(Village, character, CharacterRole.Camper));
                }

                break;
            case HeroData hero:
                if (Village.VillageObjects.HasRoom(VillageObjectKind.Hero))
                {
                    MoveIn(Hero.GetInstance(Village, hero, HeroRole.Camper));
                }

                break;
            default:
                throw new NotImplementedException($"Kind not implemented: {CsvDataRowRef.GetTableIndex(data.Id)}");
        }
    }

    private void MoveIn<TData>(Unit<TData> unit)
        where TData : CsvData, IUnitData
    {
        unit.RequireComponent<HomeBuildingComponent>().SetHome(Parent);
        unit.Spawn(Parent.GetRandomAreaPoint(unit.BoundingRadius), Village.CosmeticRandom.OnUnitCircle);
        _units.Add(new Camper(unit, unit.Id, unit.Data));
    }

    // A camper may have been removed behind the camp's back, and its pooled object given to someone else.
    private bool IsPresent(Camper camper) =>
        Village.VillageObjects[camper.Id] == camper.Unit && camper.Unit.Id == camper.Id;

    private void Dismiss(Camper camper)
    {
        if (IsPresent(camper))
        {
            Village.VillageObjects.Remove(camper.Unit);
        }
    }

    private void OnConstructionFinished(object? sender, EventArgs args)
    {
        if (_units.Count == 0)
        {
            UpdateArmy();
        }
    }

    private void OnUnitUpgradeFinished(EventArgs args)
    {
        if (args is not UnitUpgradeFinishedEventArgs finished)
        {
            return;
        }

        foreach (Camper camper in _units)
        {
            if (camper.Unit is not (Character or Hero))
            {
                throw new NotImplementedException($"ARmyCampComponent Unit of kind: {camper.Unit.KindId}");
            }

            if (camper.Data.Id == finished.DataId)
            {
                UpdateArmy();
                return;
            }
        }
    }

    /// <summary>One equipped kind, at the player's level of it, and how many of it the army has.</summary>
    public readonly record struct DataExtension(CsvData Data, int Amount, int FoodCost, int Limit)
    {
        // A kind that is free and has no limit would never stop: one figure stands for it.
        internal bool WantsMore => Limit > 0 ? Amount < Limit : FoodCost > 0 || Amount == 0;
    }

    /// <summary>Orders the kinds of an army by food cost, dearest first.</summary>
    public sealed class DataExtensionComparable : IComparer<DataExtension>
    {
        public int Compare(DataExtension x, DataExtension y) => y.FoodCost.CompareTo(x.FoodCost);
    }

    private readonly record struct Camper(VillageObject Unit, int Id, CsvData Data);
}
