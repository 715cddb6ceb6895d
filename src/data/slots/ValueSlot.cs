namespace KJGame.Data;

/// <summary>A slot with one value, which each kind publishes under its own name.</summary>
public abstract class ValueSlot<TSelf, TPkg> : KeySlot<TSelf, TPkg>
    where TSelf : ValueSlot<TSelf, TPkg>, new()
    where TPkg : ValueSlotPkg<TPkg>, new()
{
    private int _value;

    /// <summary>The property under which changes are announced; null for a kind that changes silently.</summary>
    protected virtual KJProperty? AnnouncedAs => null;

    /// <summary>Whether the value that a slot is built or cloned with counts as a change.</summary>
    protected virtual bool AnnouncesFirstValue => true;

    protected int StoredValue
    {
        get => _value;
        set
        {
            if (_value == value)
            {
                return;
            }

            _value = value;
            OnPackedStateChanged();
            if (AnnouncedAs is { } property)
            {
                OnPropertyChanged(KJPropertyChangedEventArgs.For(property));
            }
        }
    }

    public override void ReadSlot(MessageReader reader)
    {
        base.ReadSlot(reader);
        StoredValue = reader.ReadInt32();
    }

    public override void WriteSlot(MessageWriter writer)
    {
        base.WriteSlot(writer);
        writer.Write(_value);
    }

    public override TPkg ToPkg(SlotPkg? convertPkg)
    {
        TPkg pkg = base.ToPkg(convertPkg);
        pkg.StoredValue = _value;
        return pkg;
    }

    public override TSelf DeepClone()
    {
        var clone = new TSelf();
        clone.Init(Id, _value);
        return clone;
    }

    protected void Init(int id, int value)
    {
        Id = id;
        if (AnnouncesFirstValue)
        {
            StoredValue = value;
        }
        else
        {
            _value = value;
            OnPackedStateChanged();
        }
    }
}
