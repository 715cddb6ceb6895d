using System.Collections;

namespace KJGame.Client.Editing;

/// <summary>A reusable wait for a command's effect: a step answers true until the snapshot shows it.</summary>
public abstract class VillageObjectGroupEnum(VillageObjectsGroup group) : IEnumerator
{
    public object? Current => null;

    protected VillageObjectsGroup Group => group;

    public abstract bool MoveNext();

    void IEnumerator.Reset()
    {
        // The operation that hands a waiter out arms it.
    }
}

/// <summary>Waits until the group is selected, or no longer is.</summary>
public sealed class WaitForSelect(VillageObjectsGroup group) : VillageObjectGroupEnum(group)
{
    public bool WaitingForSelect { get; set; }

    public bool IsSelected => Group.IsSelected;

    public override bool MoveNext() => IsSelected != WaitingForSelect;
}

/// <summary>Waits until the group is put down, or picked up.</summary>
public sealed class WaitForPlace(VillageObjectsGroup group) : VillageObjectGroupEnum(group)
{
    public bool WaitingForPlace { get; set; }

    public bool IsPlaced => Group.IsPlaced;

    public override bool MoveNext() => IsPlaced != WaitingForPlace;
}

/// <summary>Waits until the group is on the map, or off it.</summary>
public sealed class WaitForActive(VillageObjectsGroup group) : VillageObjectGroupEnum(group)
{
    public bool WaitingForActive { get; set; }

    public bool IsActive => Group.IsActive;

    public override bool MoveNext() => IsActive != WaitingForActive;
}

/// <summary>Waits until a decoration is in the stash, or out of it.</summary>
public sealed class WaitForToggleStash(VillageObjectsGroup group) : VillageObjectGroupEnum(group)
{
    public bool WaitingForStashed { get; set; }

    public bool IsStashed => Group.IsStashed;

    public override bool MoveNext() => IsStashed != WaitingForStashed;
}

/// <summary>Waits until the first member has arrived.</summary>
public sealed class WaitForMove(VillageObjectsGroup group) : VillageObjectGroupEnum(group)
{
    public bool IsMoved => Group.IsMoved;

    public override bool MoveNext() => !IsMoved;
}

/// <summary>Waits until the first member is gone.</summary>
public sealed class WaitForDestroy(VillageObjectsGroup group) : VillageObjectGroupEnum(group)
{
    public bool IsDestroyed => Group.IsDestroyed;

    public override bool MoveNext() => !IsDestroyed;
}
