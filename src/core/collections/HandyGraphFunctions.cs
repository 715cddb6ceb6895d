namespace KJGame.Core;

/// <summary>Helpers for graphs laid over a grid.</summary>
public static class HandyGraphFunctions
{
    public static bool ValidNeighbour(int x, int y, int numCellsX, int numCellsY) =>
        x >= 0 && x < numCellsX && y >= 0 && y < numCellsY;
}
