namespace KJGame.UI;

/// <summary>A key and a value, each the first component of its type on the node or beneath it.</summary>
public class KeyValuePairView<TKey, TValue> : NodeComponent
    where TKey : class
    where TValue : class
{
    public TKey Key => (field ??= Node.FindInChildren<TKey>(includeInactive: true)).Bound();

    public TValue Value => (field ??= Node.FindInChildren<TValue>(includeInactive: true)).Bound();
}
