namespace KJGame.Core;

/// <summary>A weighted edge between two node indices.</summary>
public class GraphEdge(int from, int to, int cost = 1)
{
    public int getFrom() => from;

    public void setFrom(int index) => from = index;

    public int getTo() => to;

    public void setTo(int index) => to = index;

    public int getCost() => cost;
}
