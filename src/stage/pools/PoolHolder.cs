namespace KJGame.Stage;

/// <summary>An inactive node under which idle views wait. It is made on first use, and anew once destroyed.</summary>
/// <param name="name">The holder node's name.</param>
/// <param name="room">
/// How many idle views the node keeps room for from the start, for a pool that fills as a battle grows: its list of
/// children then does not double its way up, leaving each outgrown copy behind. It grows as usual beyond it.
/// </param>
/// <param name="within">
/// The holder whose node this one's hangs under; none for the top of the scene. A pool of several stacks keeps one
/// holder for each within its own, so that the view a stack hands out is its holder's last child, which leaves it
/// without a search through the idle views of every stack.
/// </param>
public sealed class PoolHolder(string name, int room = 0, PoolHolder? within = null)
{
    private Node? _node;

    public void Park(INodeHolder view, bool keepWorld = false)
    {
        if (view.Node.IsDestroyed)
        {
            return;
        }

        view.Node.SetParent(HolderNode(), keepWorld);
    }

    private Node HolderNode()
    {
        if (_node is not { IsDestroyed: false })
        {
            _node = Node.Create(name, within?.HolderNode()).Inactive();
            _node.MakeRoomForChildren(room);
        }

        return _node;
    }
}
