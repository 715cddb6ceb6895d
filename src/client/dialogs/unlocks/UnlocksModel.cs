namespace KJGame.Client.Dialogs;

/// <summary>What an object's next level unlocks, found by one component for each table.</summary>
public sealed class UnlocksModel
{
    private const int ComponentCount = 5;

    private readonly GameSceneModel _gameScene;

    public UnlocksModel(GameSceneModel gameScene)
    {
        _gameScene = gameScene;

        // Each component joins the list as it is made; the list's order is the strip's.
        _ = new BuildingUnlocksComponent(this);
        _ = new TrapUnlocksComponent(this);
        _ = new SpellUnlocksComponent(this);
        _ = new CharacterUnlocksComponent(this);
        _ = new AbilityUnlocksComponent(this);
    }

    public List<UnlocksComponent> ModelsCollection { get; } = new(ComponentCount);

    public VeyraAssetManager Assets => _gameScene.Assets;

    public ILocales Locales => _gameScene.Locales;

    public string Title => Locales.GetTextTID("TID_UNLOCKS");

    public bool IsActive => ModelsCollection.Sum(static component => component.Collection.Count) > 0;

    /// <summary>Every slot, in the order of the strip.</summary>
    public IEnumerable<UnlockSlot> Slots => ModelsCollection.SelectMany(static component => component.Collection);

    public void LoadUnlocksFromVillageObject(VillageObjectPkg villageObject) =>
        ModelsCollection.ForEach(component => component.LoadUnlocksFromVillageObject(villageObject));

    public void ResetUnlocks() => ModelsCollection.ForEach(static component => component.ResetUnlocksComponent());
}
