namespace KJGame.Stage;

/// <summary>The idle actions, one stack for each kind.</summary>
public static class CCActionPool
{
    private static readonly KindPool<CCAction> Pools = new(ActionKind.Count);

    public static Stack<CCAction> GetPool(int kindId) => Pools.GetPool(kindId);

    public static void Push(CCAction action)
    {
        // Pooled twice, one action would later be handed to two owners.
        if (!action.IsPooled)
        {
            action.IsPooled = true;
            Pools.Push(action.Kind, action);
        }
    }

    public static CCAction? Pop(int kindId)
    {
        var action = Pools.Pop(kindId);
        action?.IsPooled = false;
        return action;
    }
}
