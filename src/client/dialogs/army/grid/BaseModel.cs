namespace KJGame.Client.Dialogs;

/// <summary>A grid of an avatar's units.</summary>
public abstract class BaseModel(GameSceneModel scene, SlotFamily family) : ObservableModel
{
    public const int NoSelection = -1;

    private AvatarModel? _avatar;
    private int _selectedId = NoSelection;

    public GameSceneModel Scene => scene;

    public SlotFamily Family => family;

    public AvatarModel AvatarModel => _avatar.Bound();

    public VillageObjectSlotCollection Collection { get; } = new(family);

    /// <summary>Kept only by a grid that selects one entry at a time.</summary>
    public int SelectedId { get => _selectedId; set => Set(ref _selectedId, value); }

    public void SetAvatarInternal(AvatarModel avatar) =>
        _avatar = avatar ?? throw new NullReferenceException(nameof(AvatarModel));

    /// <summary>Adds an entry after the others of its kind.</summary>
    public void AddSlot(ArmySlotKind kind, int slotId)
    {
        VillageObjectSlot slot = family.TakeSlot(kind);
        slot.InitVillageObjectSlot(this);
        slot.FromSlot(slotId);
    }

    public void SimUpdate(float ratio) => Collection.SimUpdateAll(ratio);

    public virtual void ResetBaseModel()
    {
        Collection.RemoveAll();
        _avatar = null;
        _selectedId = NoSelection;
    }
}
