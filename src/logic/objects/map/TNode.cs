namespace KJGame.Logic.Objects;

/// <summary>One cell of the grid.</summary>
public struct TNode<T>
    where T : class
{
    /// <summary>The cost of walking onto the cell; 0 means that it cannot be entered.</summary>
    public ushort Cost;

    public ushort Z;

    /// <summary>The occupant.</summary>
    public T? ExtraInfo;
}
