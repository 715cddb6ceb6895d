namespace KJGame.Client.Battlefield;

/// <summary>A village: its objects, builders and food, and the tutorial hand that may hover over it.</summary>
public sealed class VillageModel : PkgModel<VillagePkg>
{
    public VillageModel(LevelModel levelModel)
    {
        LevelModel = levelModel;
        FoodManagerModel = new FoodCollectorModel(this);
        VillageObjects = new VillageObjectCollectionModel(this);
        Hand = new HandModel(this);
    }

    public LevelModel LevelModel { get; }

    public WorkerManagerModel WorkerManager { get; } = new();

    public FoodCollectorModel FoodManagerModel { get; }

    public VillageObjectCollectionModel VillageObjects { get; }

    public HandModel Hand { get; }

    public HandCharacterModelCollection HandCharacters { get; } = new(HandCharacterModel.UsualCount);

    public void SetVillagePkg(VillagePkg pkg)
    {
        Pkg = pkg;
        WorkerManager.SetWorkerManagerPkg(pkg.WorkerManager);
        FoodManagerModel.SetFoodPkg(pkg.FoodCollector);
        VillageObjects.SetVillageObjectsPkg(pkg.VillageObjects);
    }

    public void OnEnter()
    {
        // Ghosts of the last battle would otherwise walk on through the next village.
        HandCharacters.Clear();
        Hand.OnEnter();
    }

    public void OnExit() => Hand.OnExit();

    public override void SimUpdate(float ratio)
    {
        base.SimUpdate(ratio);
        WorkerManager.SimUpdate(ratio);
        FoodManagerModel.SimUpdate(ratio);
        VillageObjects.ProcessCollectionEvents();
    }

    public void Update(float dt) => HandCharacters.Update(dt);
}
