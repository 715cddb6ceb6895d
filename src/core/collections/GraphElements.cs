namespace KJGame.Core;

/// <summary>A node of a <see cref="SparseGraph{TNode, TEdge}"/>.</summary>
public class GraphNode(int index)
{
    public const int InvalidIndex = -1;

    public int Index { get; set; } = index;
}

/// <summary>A weighted edge between two node indices.</summary>
public class GraphEdge(int from, int to, int cost = 1)
{
    public int getFrom() => from;

    public void setFrom(int index) => from = index;

    public int getTo() => to;

    public void setTo(int index) => to = index;

    public int getCost() => cost;
}

/// <summary>Helpers for graphs laid over a grid.</summary>
public static class HandyGraphFunctions
{
    public static bool ValidNeighbour(int x, int y, int numCellsX, int numCellsY) =>
        x >= 0 && x < numCellsX && y >= 0 && y < numCellsY;
}
