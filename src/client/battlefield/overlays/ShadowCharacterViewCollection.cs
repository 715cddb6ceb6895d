/*
 * Holds the shadows in use in one village and updates them together. Shadows add themselves in
 * their Init, and Remove or Clear resets them and returns them to the pool.
 */
using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>The shadows of one village's characters. A shadow that leaves goes back to its pool.</summary>
public sealed class ShadowCharacterViewCollection : NodeComponent, ICollection<ShadowCharacterView>
{
    private readonly List<ShadowCharacterView> _shadows = [];

    public VillageView VillageView { get => field.Bound(); private set; }

    public int Count => _shadows.Count;

    public bool IsReadOnly => false;

    public void Init(int capacity, VillageView villageView)
    {
        _shadows.EnsureCapacity(capacity);
        VillageView = villageView;
    }

    public void UpdateView(float dt)
    {
        // The list must not change during this loop, or the enumerator throws.
        foreach (var shadow in _shadows)
        {
            shadow.UpdateView(dt);
        }
    }

    public void Add(ShadowCharacterView item) =>
        _shadows.Add(item ?? throw new ArgumentNullException(nameof(item), "shadow cannot be NULL"));

    public bool Remove(ShadowCharacterView item)
    {
        // A shadow that is not in the list is left untouched, so removing it again does not push
        // it into the pool twice.
        if (!_shadows.Remove(item ?? throw new ArgumentNullException(nameof(item), "shadow Object cannot be NULL")))
        {
            return false;
        }

        item.ResetShadow();
        item.PushToPool();
        return true;
    }

    public void Clear()
    {
        while (_shadows.Count > 0)
        {
            // Going through Remove returns each shadow to the pool, and taking the last one spares
            // shifting the rest.
            Remove(_shadows[^1]);
        }
    }

    public bool Contains(ShadowCharacterView item) =>
        _shadows.Contains(item ?? throw new ArgumentNullException(nameof(item), "shadow"));

    public void CopyTo(ShadowCharacterView[] array, int arrayIndex) => _shadows.CopyTo(array, arrayIndex);

    public IEnumerator<ShadowCharacterView> GetEnumerator() => _shadows.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
