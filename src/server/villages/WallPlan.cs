using System.Drawing;
using Rectangle = System.Drawing.Rectangle;

namespace KJGame.Server;

/// <summary>Closed compartments on an uneven lattice, grown outwards from the castle's while the walls last.</summary>
internal sealed class WallPlan
{
    public const int Centre = Map.TILES_X / 2;

    private const int Rings = 2;

    /// <summary>How far, in compartments, chance may let an outer one be built before an inner one.</summary>
    private const double Raggedness = 0.7;

    /// <summary>Most buildings are three tiles wide, so these inner widths waste nothing.</summary>
    private static readonly int[] s_roomWidths = [3, 6, 6, 6, 7];

    private readonly List<Rectangle> _rooms = [];

    public WallPlan(int wallCount, int castleSize, Random random)
    {
        int[] columns = Lines(castleSize, random);
        int[] rows = Lines(castleSize, random);
        IEnumerable<Rectangle> lattice =
            from x in Enumerable.Range(0, columns.Length - 1)
            from y in Enumerable.Range(0, rows.Length - 1)
            let distance = double.Hypot(x - Rings, y - Rings)
            orderby distance + (random.NextDouble() * Raggedness)
            select Rectangle.FromLTRB(columns[x], rows[y], columns[x + 1], rows[y + 1]);
        foreach (Rectangle room in lattice)
        {
            List<Point> missing = [.. Outline(room).Except(Walls)];
            bool joins = Walls.Count == 0 || Outline(room).Count(Walls.Contains) > 1;
            if (joins && Walls.Count + missing.Count <= wallCount)
            {
                Walls.UnionWith(missing);
                _rooms.Add(room);
            }
        }
    }

    public HashSet<Point> Walls { get; } = [];

    public bool Shelters(Point tile) => _rooms.Exists(room => room.Contains(tile));

    /// <summary>The tiles along one axis on which walls may run.</summary>
    private static int[] Lines(int castleSize, Random random)
    {
        int low = Centre - (castleSize / 2) - 1;
        var lines = new List<int> { low, low + castleSize + 1 };
        for (int ring = 0; ring < Rings; ring++)
        {
            lines.Insert(0, lines[0] - 1 - s_roomWidths[random.Next(s_roomWidths.Length)]);
            lines.Add(lines[^1] + 1 + s_roomWidths[random.Next(s_roomWidths.Length)]);
        }

        return [.. lines];
    }

    private static IEnumerable<Point> Outline(Rectangle room) =>
        from x in Enumerable.Range(room.Left, room.Width + 1)
        from y in Enumerable.Range(room.Top, room.Height + 1)
        where x == room.Left || x == room.Right || y == room.Top || y == room.Bottom
        select new Point(x, y);
}
