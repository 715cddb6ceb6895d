namespace KJGame.Logic.Objects;

/// <summary>The goal test of a search: whether reaching this tile is good enough.</summary>
public delegate bool SatisfiesNodeHandler(int x, int y);

/// <summary>How the path finder estimates the distance left. Only the first three work in whole numbers.</summary>
public enum HeuristicFormula
{
    Manhattan = 1,
    MaxDXDY = 2,
    DiagonalShortCut = 3,
    Euclidean = 4,
    EuclideanNoSQR = 5,
    Custom1 = 6,
}

/// <summary>One tile of a found path.</summary>
public readonly record struct Location(ushort X, ushort Y);

/// <summary>What a search knows of one tile: its mark, its cost so far and the tile it was reached from.</summary>
internal struct PathFinderNodeFast
{
    public int Status;
    public int G;
    public ushort PX;
    public ushort PY;
}
