namespace KJGame.Client.Dialogs;

/// <summary>The list of what an object's next level unlocks.</summary>
public sealed class UnlocksModel(AssetManager assets, ILocales locales)
{
    private readonly List<UnlockSlot> _slots = [];

    /// <summary>In the order of the strip.</summary>
    public IReadOnlyList<UnlocksComponent> ModelsCollection { get; } =
    [
        new BuildingUnlocksComponent(assets),
        new TrapUnlocksComponent(assets),
        new SpellUnlocksComponent(assets),
        new CharacterUnlocksComponent(assets),
        new AbilityUnlocksComponent(assets),
    ];

    public IReadOnlyList<UnlockSlot> Slots => _slots;

    public string Title => locales.GetTextTID("TID_UNLOCKS");

    public bool IsActive => _slots.Count > 0;

    public void LoadUnlocksFromVillageObject(VillageObjectPkg villageObject) =>
        _slots.AddRange(ModelsCollection.SelectMany(component => component.LoadUnlocksFromVillageObject(villageObject)));

    public void ResetUnlocks() => _slots.Clear();
}
