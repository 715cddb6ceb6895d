namespace KJGame.Logic.Components;

/// <summary>Shows the army that the player's food could field, as figures standing about in a camp.</summary>
public sealed class ArmyCampComponent : BuildingComponent
{
    public const int ID = 23;

    private readonly List<Camper> _units = new(64);
    private readonly List<DataExtension> _tmpDataExtensions = new(16);
    private readonly SlotWatcher _armyWatcher;
    private bool _showsArmy;

    public ArmyCampComponent() => _armyWatcher = new SlotWatcher(UpdateArmy);

    public override int ComponentID => ID;

    public override string ComponentName => "army_camp";

    public override void Awake()
    {
        Village.GlobalEvents.Register(Channel.UnitUpgradeFinished, OnUnitUpgradeFinished);
        Parent.ConstructionFinished += OnConstructionFinished;
        _showsArmy = Level.State is LevelState.Home or LevelState.Visit;
        if (_showsArmy)
        {
            int foodId = ResourceData.GetDeployResourceData(Assets).Id;
            _armyWatcher.Watch(Avatar.BeastsDeck);
            _armyWatcher.Watch(Avatar.UnitsDeck);
            _armyWatcher.Watch(Avatar.HeroesDeck);
            _armyWatcher.Watch(Avatar.ResourcesAmount, slot => slot.Id == foodId);
            _armyWatcher.Watch(Avatar.ResourcesCapacity, slot => slot.Id == foodId);
            UpdateArmy();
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
        _armyWatcher.Stop();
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
        int place = army.Count;
        while (place > 0 && army[place - 1].FoodCost < data.FoodCost)
        {
            place--;
        }

        army.Insert(place, new DataExtension(data, 0, data.FoodCost, data.ArmyCampLimit));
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
        switch (data)
        {
            case CharacterData character when Village.VillageObjects.HasRoom(VillageObjectKind.Character):
                MoveIn(Character.GetInstance(Village, character, CharacterRole.Camper));
                break;
            case HeroData hero when Village.VillageObjects.HasRoom(VillageObjectKind.Hero):
                MoveIn(Hero.GetInstance(Village, hero, HeroRole.Camper));
                break;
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
        if (args is UnitUpgradeFinishedEventArgs finished && _units.Exists(camper => camper.Data.Id == finished.DataId))
        {
            UpdateArmy();
        }
    }

    /// <summary>One equipped kind, at the player's level of it, and how many of it the army has.</summary>
    public readonly record struct DataExtension(CsvData Data, int Amount, int FoodCost, int Limit)
    {
        // A kind that is free and has no limit would never stop: one figure stands for it.
        internal bool WantsMore => Limit > 0 ? Amount < Limit : FoodCost > 0 || Amount == 0;
    }

    private readonly record struct Camper(VillageObject Unit, int Id, CsvData Data);
}
