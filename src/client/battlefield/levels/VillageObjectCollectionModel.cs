namespace KJGame.Client.Battlefield;

/// <summary>The objects of a village, with word of those that come and go.</summary>
public sealed class VillageObjectCollectionModel(VillageModel villageModel)
{
    /// <summary>Raised for each change; its index is a game id, or the kind of a refreshed row.</summary>
    public event KJCollectionChangeEventHandler? CollectionEventHandler;

    public VillageModel VillageModel { get; } = villageModel ?? throw new NullReferenceException(nameof(VillageModel));

    public VillageObjectPkgCollection Collection { get => field.Bound(); private set; }

    public void SetVillageObjectsPkg(VillageObjectPkgCollection collection) =>
        Collection = collection ?? throw new ArgumentNullException(nameof(VillageObjectPkgCollection));

    public void ProcessCollectionEvents()
    {
        for (var i = 0; ChangeList.At(Collection.Events, i) is { } change; i++)
        {
            CollectionEventHandler?.Invoke(Collection, change);
        }
    }
}
