namespace KJGame.Stage;

/// <summary>An inactive node under which idle views wait. It is made on first use, and anew once destroyed.</summary>
public sealed class PoolHolder(string name)
{
    private Node? _node;

    public void Park(INodeHolder view, bool keepWorld = false)
    {
        if (view.Node.IsDestroyed)
        {
            return;
        }

        if (_node is not { IsDestroyed: false })
        {
            _node = Node.Create(name).Inactive();
        }

        view.Node.SetParent(_node, keepWorld);
    }
}
