namespace KJGame.Stage;

/// <summary>An inactive node under which idle views wait. It is made on first use, and anew once destroyed.</summary>
/// <param name="name">The holder node's name.</param>
/// <param name="room">
/// How many idle views the node keeps room for from the start, for a pool that fills as a battle grows: its list of
/// children then does not double its way up, leaving each outgrown copy behind. It grows as usual beyond it.
/// </param>
public sealed class PoolHolder(string name, int room = 0)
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
            _node.MakeRoomForChildren(room);
        }

        view.Node.SetParent(_node, keepWorld);
    }
}
