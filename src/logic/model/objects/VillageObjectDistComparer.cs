namespace KJGame.Logic.Model;

/// <summary>Orders objects by their distance from a point, nearest first.</summary>
public sealed class VillageObjectDistComparer : IComparer<VillageObject>
{
    public FixVec2 Position { get; set; }

    public int Compare(VillageObject? x, VillageObject? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        FixVec2 toX = x.Transform.Pos - Position;
        FixVec2 toY = y.Transform.Pos - Position;
        Fix squareX = toX.GetSqrMagnitude();
        Fix squareY = toY.GetSqrMagnitude();
        if (squareX != squareY)
        {
            return squareX < squareY ? -1 : 1;
        }

        if (squareX < Fix.MaxValue)
        {
            return 0;
        }

        // Both squares have saturated, so only the true lengths tell. A tie gives 1, and battles depend on that.
        return toX.GetMagnitude() < toY.GetMagnitude() ? -1 : 1;
    }
}
