namespace KJGame.UI;

/// <summary>An observable place in a strip of the interface, keyed by the data id of what it shows.</summary>
public class VeyraSlot : ObservableModel
{
    public int Id
    {
        get;
        set => field = InvalidDataId(value)
            ? throw new ArgumentOutOfRangeException(nameof(Id), GetArgsOutOfRangeMessage(nameof(Id)))
            : value;
    }

    /// <summary>Readies the slot for use.</summary>
    public virtual void Init()
    {
    }

    public virtual void ResetSlot()
    {
    }

    protected virtual bool InvalidDataId(int dataId) => false;

    protected virtual string? GetArgsOutOfRangeMessage(string paramName) => null;
}
