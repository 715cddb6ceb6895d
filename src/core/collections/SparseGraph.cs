/*
 * Stores nodes and their outgoing edges in two parallel lists, where a node's position in the
 * first selects its edge list in the second. Both endpoints must therefore be added before an edge
 * that joins them. An undirected graph keeps each link as two opposite edges.
 */
namespace KJGame.Core;

/// <summary>A graph kept as a list of outgoing edges for each node.</summary>
public sealed class SparseGraph<TNode, TEdge>
    where TNode : GraphNode
    where TEdge : GraphEdge
{
    private readonly List<TNode> _nodes = [];
    private readonly List<LinkedList<TEdge>> _edges = [];
    private readonly bool _isDigraph;

    public SparseGraph(bool digraph)
    {
        // The reverse edge is created as a plain GraphEdge, so its cast to TEdge would fail for a
        // derived edge type.
        if (!digraph && typeof(TEdge) != typeof(GraphEdge))
        {
            throw new ArgumentException("An undirected graph can hold only plain edges.", nameof(digraph));
        }

        _isDigraph = digraph;
    }

    /// <returns>The node's index.</returns>
    public int AddNode(TNode node)
    {
        _nodes.Add(node);
        _edges.Add([]);
        return _nodes.Count - 1;
    }

    /// <summary>Ignores duplicates and edges that touch an invalid node.</summary>
    public void AddEdge(TEdge edge)
    {
        int from = edge.getFrom();
        int to = edge.getTo();
        if (_nodes[from].Index == GraphNode.InvalidIndex || _nodes[to].Index == GraphNode.InvalidIndex)
        {
            return;
        }

        if (UniqueEdge(from, to))
        {
            _edges[from].AddLast(edge);
        }

        // Checked separately from the forward edge, so an existing reverse edge keeps its own
        // cost, and a self-loop is stored once.
        if (!_isDigraph && UniqueEdge(to, from))
        {
            _edges[to].AddLast((TEdge)new GraphEdge(to, from, edge.getCost()));
        }
    }

    public TNode GetNode(int index) => _nodes[index];

    public bool UniqueEdge(int from, int to) => _edges[from].All(edge => edge.getTo() != to);

    public int GetNumNodes() => _nodes.Count;

    public int NumEdges() => _edges.Sum(outgoing => outgoing.Count);

    public LinkedList<TEdge> getEdgesFrom(int index) => _edges[index];
}
