using System.Numerics;

namespace KJGame.Content;

/// <summary>
/// Shapes with flat faces. Those with a height stand on the spot and return the spot on their top, so they stack.
/// </summary>
public static class FlatShapes
{
    /// <summary>Edges are cut back by this much, so that they catch the light.</summary>
    private const double Bevel = 0.028;

    extension(Model at)
    {
        public Model Box(Paint paint, double x, double y, double height) => at.Taper(paint, x, y, height, 1);

        /// <summary>A box centred on the spot.</summary>
        public Model Block(Paint paint, double x, double y, double height) =>
            at.Up(-height / 2).Box(paint, x, y, height);

        /// <summary>A box whose top is the given share of its foot.</summary>
        public Model Taper(Paint paint, double x, double y, double height, double top)
        {
            double bevel = Math.Min(Bevel, Math.Min(Math.Min(x, y) * Math.Min(top, 1), height) / 4);
            at.Loft(paint,
                Rectangle(x, y, 0, bevel),
                Rectangle(x * top, y * top, height - bevel, bevel),
                Rectangle(x * top - 2 * bevel, y * top - 2 * bevel, height, bevel / 2));
            return at.Up(height);
        }

        /// <summary>A hipped roof; a square one comes to a point.</summary>
        public Model Pyramid(Paint paint, double x, double y, double height)
        {
            double shorter = Math.Min(x, y);
            at.Loft(paint, Rectangle(x, y, 0, 0), Rectangle(x - shorter, y - shorter, height, 0));
            return at.Up(height);
        }

        /// <summary>An upright polygon with a face towards +x; the radius is measured to its corners.</summary>
        public Model Prism(Paint paint, int sides, double radius, double height, double top = 1)
        {
            double bevel = Math.Min(Bevel, Math.Min(radius * top, height) / 4);
            double upper = radius * top;
            at.Faceted(paint, sides, (radius, 0), (upper, height - bevel), (upper - bevel, height));
            return at.Up(height);
        }

        /// <summary>A pointed six-sided crystal.</summary>
        public Model Crystal(Paint paint, double radius, double height)
        {
            at.Faceted(paint, 6, (radius * 0.6, 0), (radius, height * 0.66), (0, height));
            return at.Up(height);
        }

        /// <summary>A gem pointed at both ends, centred on the spot.</summary>
        public void Diamond(Paint paint, double radius, double height, int sides = 6) =>
            at.Faceted(paint, sides, (0, -height / 2), (radius, 0), (0, height / 2));

        /// <summary>A profile swept round the vertical axis in flat facets.</summary>
        public void Faceted(Paint paint, int sides, params (double Radius, double Z)[] profile) =>
            at.Loft(paint, [.. profile.Select(ring => Polygon(sides, ring.Radius, ring.Z))]);

        /// <summary>A square timber between two points.</summary>
        public void Beam(Paint paint, Point from, Point to, double width) =>
            at.At(from).Along(to - from).Box(paint, width, width, (to - from).Vector.Length());

        /// <summary>
        /// An upright cut-out facing +x: a sign, a blade, a wing. Its whole outline must be in sight of the mean of
        /// its points, as a star's is.
        /// </summary>
        public void Plate(Paint paint, double thickness, params (double Y, double Z)[] outline) =>
            at.Loft(paint,
                [.. outline.Select(p => new Point(-thickness / 2, p.Y, p.Z).Vector)],
                [.. outline.Select(p => new Point(thickness / 2, p.Y, p.Z).Vector)]);

        /// <summary>A chipped boulder centred on the spot; each seed gives another.</summary>
        public void Rock(Paint paint, double radius, int seed)
        {
            const int Sides = 7;
            var dice = new Dice(seed);
            (double Radius, double Z)[] profile = [(0.55, -0.8), (0.98, -0.25), (0.9, 0.36), (0.5, 0.78)];
            Vector3[][] rings = [.. profile.Select(ring => Polygon(Sides, ring.Radius, ring.Z))];
            for (int side = 0; side < Sides; side++)
            {
                var bulge = new Vector3(new Vector2((float)dice.Between(0.8, 1.15)), 1);
                foreach (Vector3[] ring in rings)
                {
                    var chip = new Point(dice.Spread(0.1), dice.Spread(0.1), dice.Spread(0.13));
                    ring[side] = ring[side] * bulge + chip.Vector;
                }
            }

            at.Turn(dice.Between(0, 360)).Scale(radius).Loft(paint, rings);
        }

        /// <summary>One flat face.</summary>
        public void Face(Paint paint, params Point[] corners) => AddFace(at, paint, [.. corners.Select(c => c.Vector)]);

        private void Loft(Paint paint, params Vector3[][] rings)
        {
            for (int i = 1; i < rings.Length; i++)
            {
                for (int side = 0; side < rings[i].Length; side++)
                {
                    int next = (side + 1) % rings[i].Length;
                    AddFace(at, paint, [rings[i - 1][side], rings[i - 1][next], rings[i][next], rings[i][side]]);
                }
            }

            AddFace(at, paint, rings[0]);
            AddFace(at, paint, rings[^1]);
        }
    }

    private static Vector3[] Polygon(int sides, double radius, double z) =>
        [.. Enumerable.Range(0, sides).Select(i => Point.Polar((i + 0.5) * 360 / sides, radius, z).Vector)];

    private static Vector3[] Rectangle(double width, double depth, double height, double cut)
    {
        (float x, float y, float z, float c) = ((float)width / 2, (float)depth / 2, (float)height, (float)cut);
        return
        [
            new(x, c - y, z), new(x, y - c, z), new(x - c, y, z), new(c - x, y, z),
            new(-x, y - c, z), new(-x, c - y, z), new(c - x, -y, z), new(x - c, -y, z),
        ];
    }

    private static void AddFace(Model at, Paint paint, ReadOnlySpan<Vector3> corners)
    {
        Vector3 normal = default;
        Vector3 centre = default;
        for (int i = 0; i < corners.Length; i++)
        {
            normal += Vector3.Cross(corners[i] - corners[0], corners[(i + 1) % corners.Length] - corners[0]);
            centre += corners[i] / corners.Length;
        }

        if (normal.LengthSquared() < 1e-14f)
        {
            return;
        }

        // Patterns run level along a wall or roof and climb its slope.
        normal = Vector3.Normalize(normal);
        Vector3 across = MathF.Abs(normal.Z) > 0.999f ? Vector3.UnitX : Vector3.Normalize(new(-normal.Y, normal.X, 0));
        Vector3 upward = Vector3.Cross(normal, across);
        int Add(Vector3 p) => at.AddVertex(p, normal, new Vector2(Vector3.Dot(p, across), Vector3.Dot(p, upward)));

        int hub = Add(centre);
        foreach (Vector3 corner in corners)
        {
            Add(corner);
        }

        for (int i = 0; i < corners.Length; i++)
        {
            at.Mesh.Triangles.Add(new Triangle(hub, hub + 1 + i, hub + 1 + (i + 1) % corners.Length, paint));
        }
    }
}
