namespace KJGame.DevTools;

/// <summary>The model of the level editor's palette: the slots, in the reverse of the order they are shown in.</summary>
public sealed class EditorShopModel(EditorModel owner)
{
    public const int ListCapacity = 512;

    public EditorModel Owner { get; } = owner;

    public VeyraAssetManager Assets => Owner.Assets;

    public List<EditorShopSlot> BuildableSlots { get; } = new(ListCapacity);

    public void OnEnter()
    {
    }

    public void OnExit()
    {
    }

    public void Update(float dt)
    {
    }
}
