/*
 * Edits a planner's list of points in place, in two passes that must run in order on the same
 * path. FixPathCollisionWithCorners first moves points out of footprints, then adds points to
 * steps that cut or brush a corner. SmoothPathEdgesQuick then removes points whose two neighbours
 * have a free line between them. _keepPoints links the passes: the first fills it, the second
 * obeys and empties it, so skipping the second would carry kept points over to the next path.
 */
namespace KJGame.Logic.Components;

/// <summary>Bends a path of tile centres around solid corners, then drops every point a straight walk can skip.</summary>
internal sealed class PathShaper(PathPlannerComponent planner)
{
    private const int HalfTile = Map.POINTS_PER_TILE / 2;

    // Two points around the middle of a diagonal step hold a unit in the gap between two touching corners.
    private static readonly Fix s_gapEntry = (Fix)49 / 100;
    private static readonly Fix s_gapExit = (Fix)59 / 100;

    private readonly List<FixVec2> _inserted = new(2);
    private readonly List<FixVec2> _keepPoints = new(16);

    /// <summary>Whether the occupant's solid box covers the whole tile.</summary>
    public static bool Fills(VillageObject? occupant, Vec2Int tile) =>
        occupant is { AABBox2DPassable: false } && occupant.AABBox2DEnclosesTile(tile);

    public void FixPathCollisionWithCorners(List<FixVec2> path)
    {
        PushPointsOutOfFootprints(path);
        for (int i = 1; i < path.Count; i++)
        {
            _inserted.Clear();
            Vec2Int from = Map.PosToTile(path[i - 1]);
            Vec2Int to = Map.PosToTile(path[i]);
            if (from.x != to.x && from.y != to.y)
            {
                RepairDiagonalStep(path[i - 1], path[i], from, to);
            }
            else if (BrushesCorner(from, to))
            {
                InsertKept(ShiftedMidpoint(path, i, from, to));
            }

            foreach (FixVec2 point in _inserted)
            {
                // The increment steps past each added point and leaves i on the step's old end.
                // With two points added at i = 1, that end moves to 3, and the loop goes on with
                // the step from 3 to 4.
                path.Insert(i++, point);
            }
        }
    }

    /// <summary>Never removes the first point, the last, or one that the corner repair needs.</summary>
    public void SmoothPathEdgesQuick(List<FixVec2> path)
    {
        for (int i = 1; i + 1 < path.Count;)
        {
            if (CanSkip(path, i))
            {
                // The index stays put, so the following point is tested from the same predecessor.
                path.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }

        _keepPoints.Clear();
    }

    /// <summary>
    /// Kept points are matched by value, not by index, as removals shift the indices.
    /// </summary>
    private bool CanSkip(List<FixVec2> path, int i) =>
        !_keepPoints.Contains(path[i])
        && !planner.BattleField.IsPathObstructed(path[i - 1], path[i + 1], planner.Radius, planner.IsFlying, false);

    private void PushPointsOutOfFootprints(List<FixVec2> path)
    {
        bool jumper = planner.IsJumper;
        for (int i = 0; i < path.Count; i++)
        {
            VillageObject? occupant = ActiveAt(Map.PosToTile(path[i]));
            if (occupant is null || (jumper && occupant is Building { IsWall: true }))
            {
                continue;
            }

            // The previous point has already been pushed out; the first has none, so the
            // occupant's own position serves.
            FixVec2 from = i == 0 ? occupant.Transform.Pos : path[i - 1];
            path[i] = FixGeometry.PushCircleOutsideRectangle(occupant.AABBox2D, from, path[i], planner.Radius);
        }
    }

    private void RepairDiagonalStep(FixVec2 start, FixVec2 end, Vec2Int from, Vec2Int to)
    {
        VillageObject? obstacle = ActiveAt(from);
        // An object under both tiles is itself the obstacle. Otherwise the tiles beside the
        // diagonal decide: from (3, 3) to (4, 4), those are (3, 4) and (4, 3).
        if (obstacle is null || !ReferenceEquals(obstacle, ActiveAt(to)))
        {
            VillageObject? first = SolidAt(new Vec2Int(from.x, to.y));
            VillageObject? second = SolidAt(new Vec2Int(to.x, from.y));
            if (first is not null && second is not null)
            {
                InsertKept(FixVec2.Lerp(start, end, s_gapEntry));
                InsertKept(FixVec2.Lerp(start, end, s_gapExit));
                return;
            }

            obstacle = first ?? second;
        }

        if (obstacle is not null)
        {
            // These corners are not kept, so smoothing may drop them again.
            PathUtils.OverTakeRectangle(start, end, obstacle.AABBox2D, planner.Radius, _inserted);
        }
    }

    /// <summary>Whether a straight step over free ground begins or ends beside something solid.</summary>
    private bool BrushesCorner(Vec2Int from, Vec2Int to)
    {
        if (ActiveAt(to) is not null)
        {
            return false;
        }

        var left = new Vec2Int(to.y - from.y, to.x - from.x);
        var right = new Vec2Int(-left.x, -left.y);
        // True when just one end has an active neighbour and a neighbour there fills its tile. A
        // step flanked at both ends gets no extra point.
        return IsFlanked(from) ? !IsFlanked(to) && IsBesideSolid(from) : IsBesideSolid(to);

        bool IsFlanked(Vec2Int tile) => (ActiveAt(tile + left) ?? ActiveAt(tile + right)) is not null;
        bool IsBesideSolid(Vec2Int tile) => (SolidAt(tile + left) ?? SolidAt(tile + right)) is not null;
    }

    /// <summary>The middle of step <paramref name="i"/>, moved sideways: with the bend if there is one, else at random.</summary>
    private FixVec2 ShiftedMidpoint(List<FixVec2> path, int i, Vec2Int from, Vec2Int to)
    {
        int radius = planner.Radius;
        bool vertical = from.x == to.x;
        // With no earlier point, the fallback fails the bend test and leads to the random shift.
        Vec2Int before = i >= 2 ? Map.PosToTile(path[i - 2]) : to;
        int shift;
        if (before.x != to.x && before.y != to.y)
        {
            int across = vertical ? to.x - before.x : to.y - before.y;
            // Tiles (2, 5), (3, 5), (3, 6) give across = 1. With a radius below half a tile the
            // shift is then negative, towards the side the path came from.
            shift = across < 1 ? HalfTile - radius : radius - HalfTile;
        }
        else
        {
            shift = planner.Random.Range(-radius, radius);
        }

        FixVec2 middle = path[i - 1] + ((path[i] - path[i - 1]) / 2);
        return middle + (vertical ? new FixVec2(shift, 0) : new FixVec2(0, shift));
    }

    private void InsertKept(FixVec2 point)
    {
        _inserted.Add(point);
        _keepPoints.Add(point);
    }

    private VillageObject? ActiveAt(Vec2Int tile) =>
        planner.BattleField.Map.GetVillageObjectAt(tile) is { IsAlive: true, Active: true } occupant ? occupant : null;

    private VillageObject? SolidAt(Vec2Int tile) => ActiveAt(tile) is { } found && Fills(found, tile) ? found : null;
}
