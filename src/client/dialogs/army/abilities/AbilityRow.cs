/*
 * Keeps slots or their controllers in the order they were added and numbers them, so that a model,
 * its view and its controller can be matched by the same index.
 */
using System.Collections;

namespace KJGame.Client.Dialogs;

/// <summary>The members of an ability row in column order.</summary>
public class AbilityRow<TMember> : IReadOnlyList<TMember>
    where TMember : class, IAbilityRowMember
{
    private readonly List<TMember> _members = new(AbilityModel.Columns);

    public int Count => _members.Count;

    public TMember this[int index] => _members[index];

    public void Add(TMember member)
    {
        ArgumentNullException.ThrowIfNull(member, typeof(TMember).Name);
        // The count before adding is the new index: the first member gets 0, the second 1.
        member.Id = _members.Count;
        _members.Add(member);
    }

    /// <summary>Resets and pools every member.</summary>
    public void RemoveAll()
    {
        // Each member is reset before it is pooled, so the pool holds none that is still bound to
        // a row.
        foreach (TMember member in _members)
        {
            member.ResetSlot();
            member.PushToPool();
            member.Id = SlotIds.NoColumn;
        }

        _members.Clear();
    }

    public IEnumerator<TMember> GetEnumerator() => _members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
