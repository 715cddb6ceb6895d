/*
 * Keeps a unit's weapons in an array whose slots may be empty, with at most one weapon per id. Add
 * merges a weapon into a held one of the same id or puts it into the first gap, doubling the array
 * when it is full. Remove and Clear give weapons back to the pool, so callers must drop their
 * references to them.
 */
using System.Collections;

namespace KJGame.Logic.Components;

/// <summary>The weapons of one unit in numbered slots; a removed weapon leaves a gap for the next one.</summary>
public sealed class WeaponCollection(int capacity) : IReadOnlyCollection<Weapon>
{
    private Weapon?[] _weapons = new Weapon?[capacity];

    public int Count { get; private set; }

    public int Capacity => _weapons.Length;

    public Weapon? this[int slot] => _weapons[slot];

    public Weapon? Get(int id)
    {
        foreach (Weapon? weapon in _weapons)
        {
            // A gap yields null, which equals no id, not even 0.
            if (weapon?.Id == id)
            {
                return weapon;
            }
        }

        return null;
    }

    public bool Contains(Weapon weapon) => Array.IndexOf(_weapons, weapon) >= 0;

    /// <returns>The weapon itself, or the held one of the same id that took over its shots.</returns>
    internal Weapon Add(Weapon weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon, nameof(Weapon));
        if (Get(weapon.Id) is { } held)
        {
            // The rounds move over before the push, which resets them to 0. The sum is capped, so
            // two weapons with MaxAttacks merge into one with MaxAttacks.
            held.IncrementRounds(weapon.NumAttacksLeft);
            weapon.PushToPool();
            return held;
        }

        if (Count == Capacity)
        {
            Array.Resize(ref _weapons, Capacity * 2);
        }

        // Count is below Capacity here, so a null slot exists. With slot 0 of 2 emptied, the new
        // weapon goes into slot 0, ahead of the older one.
        _weapons[Array.IndexOf(_weapons, null)] = weapon;
        Count++;
        return weapon;
    }

    internal bool Remove(Weapon weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon, nameof(Weapon));
        int slot = Array.IndexOf(_weapons, weapon);
        if (slot < 0)
        {
            return false;
        }

        // The other weapons keep their slot numbers, as nothing moves up.
        _weapons[slot] = null;
        Count--;
        weapon.PushToPool();
        return true;
    }

    internal void Clear()
    {
        foreach (Weapon? weapon in _weapons)
        {
            weapon?.PushToPool();
        }

        // The array keeps its grown size for later weapons.
        Array.Clear(_weapons);
        Count = 0;
    }

    /// <summary>
    /// Skips the gaps, so positions in the enumeration can differ from slot numbers.
    /// </summary>
    public IEnumerator<Weapon> GetEnumerator() => _weapons.OfType<Weapon>().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
