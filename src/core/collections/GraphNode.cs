namespace KJGame.Core;

/// <summary>A node of a <see cref="SparseGraph{TNode, TEdge}"/>.</summary>
public class GraphNode(int index)
{
    public const int InvalidIndex = -1;

    public int Index { get; set; } = index;
}
