using System.Numerics;

namespace KJGame.Content;

/// <summary>
/// Smooth shapes. Those with a height stand on the spot and return the spot on their top, so they stack; balls and
/// rings are centred on the spot.
/// </summary>
public static class RoundShapes
{
    private const double Bevel = 0.025;

    /// <summary>A profile that bends more sharply than this (a cosine) keeps a hard edge.</summary>
    private const float Crease = 0.78f;

    extension(Model at)
    {
        public Model Cylinder(Paint paint, double radius, double height) => at.Cone(paint, radius, height, radius);

        /// <summary>A cone, cut off where it has narrowed to <paramref name="topRadius"/>.</summary>
        public Model Cone(Paint paint, double radius, double height, double topRadius = 0)
        {
            double bevel = Math.Min(Bevel, Math.Min(topRadius, height) / 4);
            return at.Lathe(paint,
                (0, 0), (radius, 0), (topRadius, height - bevel), (topRadius - bevel, height), (0, height));
        }

        public void Ball(Paint paint, double radius) => at.Lathe(paint, Arc(0, radius, radius, -90, 90));

        /// <summary>A ball with a radius of its own along each axis.</summary>
        public void Egg(Paint paint, double x, double y, double z)
        {
            double radius = Math.Max(x, Math.Max(y, z));
            at.Scale(x / radius, y / radius, z / radius).Ball(paint, radius);
        }

        public Model Dome(Paint paint, double radius, double height) => at.Lathe(paint, Arc(0, radius, height, 0, 90));

        /// <summary>A level ring of round section.</summary>
        public void Torus(Paint paint, double radius, double thickness) =>
            at.Lathe(paint, Arc(radius, thickness, thickness, -180, 180));

        /// <summary>A hollow cylinder: a well, a rim, a wheel.</summary>
        public Model Pipe(Paint paint, double outer, double inner, double height)
        {
            double bevel = Math.Min(Bevel, Math.Min(outer - inner, height) / 4);
            at.Lathe(paint,
                (outer, 0), (outer, height - bevel), (outer - bevel, height), (inner, height), (inner, 0), (outer, 0));
            return at.Up(height);
        }

        /// <summary>A rod with flat ends between two points.</summary>
        public void Rod(Paint paint, Point from, Point to, double radius) =>
            at.At(from).Along(to - from).Cylinder(paint, radius, (to - from).Vector.Length());

        /// <summary>
        /// A round-ended, tapering limb from the spot to a point; returns the unturned spot at its end.
        /// </summary>
        public Model Limb(Paint paint, Point to, double radius, double endRadius)
        {
            double length = to.Vector.Length();
            IEnumerable<(double, double)> end =
                Arc(0, endRadius, endRadius, 0, 90).Select(p => (p.Radius, p.Z + length));
            at.Along(to).Lathe(paint, [.. Arc(0, radius, radius, -90, 0), .. end]);
            return at.At(to);
        }

        /// <summary>A tapering tube that curves through the points: a horn, tail, root or rope.</summary>
        public Model Tube(Paint paint, double radius, double endRadius, params Point[] path)
        {
            const float Nudge = 0.01f;
            Vector3 side = Vector3.Normalize(new Vector3(0.53f, 0.71f, 0.13f));
            at.Surface(paint, 10, (path.Length - 1) * 5, (around, along) =>
            {
                Vector3 ahead =
                    Vector3.Normalize(Spline(path, (float)along + Nudge) - Spline(path, (float)along - Nudge));
                side = Vector3.Normalize(side - ahead * Vector3.Dot(side, ahead));
                Vector3 outward =
                    Vector3.Transform(side, Quaternion.CreateFromAxisAngle(ahead, (float)around * MathF.Tau));
                return Spline(path, (float)along) + outward * (float)double.Lerp(radius, endRadius, along);
            });
            at.At(path[0]).Ball(paint, radius);
            at.At(path[^1]).Ball(paint, endRadius);
            return at.At(path[^1]);
        }

        /// <summary>A lumpy ball: foliage, wool, smoke. Each seed gives another.</summary>
        public void Blob(Paint paint, double radius, int seed, double lumpiness = 0.22) =>
            at.Surface(paint, radius > 0.6 ? 40 : 20, 12, (around, up) =>
            {
                Point p = Point.Polar(45 + around * 360, double.SinPi(up), -double.CosPi(up));
                float lump = Noise.Smooth((float)(p.X * 2.3 + p.Z * 1.4), (float)(p.Y * 2.3 - p.Z * 1.1), seed);
                return p * (radius * (1 + lumpiness * (2 * lump - 1)));
            });

        /// <summary>A profile, given from the bottom up, swept round the vertical axis.</summary>
        public Model Lathe(Paint paint, params (double Radius, double Z)[] profile)
        {
            Vector2[] points = [.. profile.Select(p => new Vector2((float)p.Radius, (float)p.Z))];
            points = [.. points.Where((p, i) => i == 0 || Vector2.Distance(p, points[i - 1]) > 1e-5f)];
            int start = 0;
            for (int i = 1; i < points.Length; i++)
            {
                if (i == points.Length - 1 || Vector2.Dot(Slope(points, i - 1), Slope(points, i)) < Crease)
                {
                    Sweep(at, paint, points[start..(i + 1)], points.Max(p => p.X));
                    start = i;
                }
            }

            return at.Up(profile[^1].Z);
        }

        /// <summary>Any smooth sheet, such as cloth, from a formula of two numbers that run from 0 to 1.</summary>
        public void Surface(Paint paint, int columns, int rows, Func<double, double, Point> pointAt)
        {
            var grid = new Vector3[rows + 1, columns + 1];
            for (int row = 0; row <= rows; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    grid[row, column] = pointAt((double)column / columns, (double)row / rows).Vector;
                }
            }

            AddSheet(at, paint, grid, rows, columns);
        }
    }

    private static (double Radius, double Z)[] Arc(double centre, double across, double up, int from, int to)
    {
        int step = Math.Max(across, up) < 0.12 ? 30 : 15;
        return [.. Enumerable.Range(0, (to - from) / step + 1)
            .Select(i => Point.Polar(from + i * step, 1))
            .Select(p => (centre + p.X * across, p.Y * up))];
    }

    private static Vector2 Slope(Vector2[] points, int segment)
    {
        segment = Math.Clamp(segment, 0, points.Length - 2);
        return Vector2.Normalize(points[segment + 1] - points[segment]);
    }

    private static void Sweep(Model at, Paint paint, Vector2[] run, float widest)
    {
        int sides = Math.Clamp((int)(12 + widest * 30), 12, 40);
        bool isLevel = run.All(p => p.Y == run[0].Y);
        float girth = (run.Max(p => p.X) + run.Average(p => p.X)) / 2;
        float climbed = 0;
        for (int i = 0; i < run.Length; i++)
        {
            Vector2 slope = Slope(run, i - 1) + Slope(run, i);
            climbed += i > 0 ? Vector2.Distance(run[i], run[i - 1]) : 0;
            for (int side = 0; side <= sides; side++)
            {
                // The pattern's seam starts at the back, out of sight.
                float angle = MathF.Tau * side / sides;
                (float sin, float cos) = MathF.SinCos(angle + MathF.PI / 4);
                var position = new Vector3(cos * run[i].X, sin * run[i].X, run[i].Y);
                Vector2 surface = isLevel ? new(position.X, position.Y) : new(angle * girth, climbed);
                at.AddVertex(position, new Vector3(cos * slope.Y, sin * slope.Y, -slope.X), surface);
            }
        }

        at.AddGrid(paint, run.Length, sides + 1);
    }

    private static void AddSheet(Model at, Paint paint, Vector3[,] grid, int rows, int columns)
    {
        float width = Enumerable.Range(0, columns).Sum(i => Vector3.Distance(grid[rows / 2, i], grid[rows / 2, i + 1]));
        float length =
            Enumerable.Range(0, rows).Sum(i => Vector3.Distance(grid[i, columns / 2], grid[i + 1, columns / 2]));
        for (int row = 0; row <= rows; row++)
        {
            // An end row may shrink to a point, so it borrows the direction of its neighbour.
            int inner = rows > 1 ? Math.Clamp(row, 1, rows - 1) : row;
            for (int column = 0; column <= columns; column++)
            {
                Vector3 across = grid[inner, Math.Min(column + 1, columns)] - grid[inner, Math.Max(column - 1, 0)];
                Vector3 along = grid[Math.Min(row + 1, rows), column] - grid[Math.Max(row - 1, 0), column];
                var surface = new Vector2(width * column / columns, length * row / rows);
                at.AddVertex(grid[row, column], Vector3.Cross(across, along), surface);
            }
        }

        at.AddGrid(paint, rows + 1, columns + 1);
    }

    private static Vector3 Spline(Point[] path, float along)
    {
        float scaled = along * (path.Length - 1);
        int index = Math.Clamp((int)scaled, 0, path.Length - 2);
        float t = scaled - index;
        (Vector3 b, Vector3 c) = (path[index].Vector, path[index + 1].Vector);
        Vector3 a = index > 0 ? path[index - 1].Vector : 2 * b - c;
        Vector3 d = index + 2 < path.Length ? path[index + 2].Vector : 2 * c - b;
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
