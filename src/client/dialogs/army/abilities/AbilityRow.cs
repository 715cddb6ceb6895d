using System.Collections;

namespace KJGame.Client.Dialogs;

/// <summary>The model, the view or the controller of one ability of a unit.</summary>
public interface IAbilityRowMember
{
    /// <summary>The column in the row; -1 outside one.</summary>
    int Id { get; set; }

    void ResetSlot();

    void PushToPool();
}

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
        member.Id = _members.Count;
        _members.Add(member);
    }

    /// <summary>Resets and pools every member.</summary>
    public void RemoveAll()
    {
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

/// <summary>The slot models of an ability row.</summary>
public sealed class AbilitySlotModelCollection : AbilityRow<AbilitySlot>;

/// <summary>The slot views of an ability row.</summary>
public sealed class AbilitySlotViewCollection : AbilityRow<AbilitySlotView>;

/// <summary>The slot controllers of an ability row.</summary>
public sealed class AbilitySlotControllerCollection : AbilityRow<AbilitySlotController>;
