namespace KJGame.Content.Interface;

/// <summary>
/// Upright shapes that face the viewer and rise to a point in the middle, so that their facets catch light.
/// </summary>
internal static class Reliefs
{
    /// <summary>A knight's shield, about two units high.</summary>
    public static readonly (double Y, double Z)[] ShieldOutline = Mirrored(
        (0, 1), (0.4, 0.85), (0.84, 0.8), (0.86, 0.25), (0.74, -0.25), (0.46, -0.7), (0, -1.05));

    /// <summary>A whole outline from its right half, which starts and ends on the upright axis.</summary>
    public static (double Y, double Z)[] Mirrored(params (double Y, double Z)[] half) =>
        [.. half, .. half[1..^1].Reverse().Select(corner => (-corner.Y, corner.Z))];

    public static (double Y, double Z)[] StarOutline(int points, double inner) =>
    [
        .. Enumerable.Range(0, 2 * points)
            .Select(i => Point.Polar(90 + 180.0 * i / points, i % 2 == 0 ? 1 : inner))
            .Select(corner => (corner.X, corner.Y)),
    ];

    extension(Model at)
    {
        /// <summary>Sloping edges that rise to a flat top, which is the given share of the outline.</summary>
        public Model Relief(Paint paint, (double Y, double Z)[] outline, double height, double top = 0)
        {
            Point[] foot = [.. outline.Select(corner => new Point(0, corner.Y, corner.Z))];
            Point[] crest = [.. outline.Select(corner => new Point(height, corner.Y * top, corner.Z * top))];
            for (int i = 0; i < foot.Length; i++)
            {
                int next = (i + 1) % foot.Length;
                at.Face(paint, foot[i], foot[next], crest[next], crest[i]);
            }

            at.Face(paint, crest);
            return at.At(height, 0);
        }

        public void Star(Paint paint, double radius) => at.Scale(radius).Relief(paint, StarOutline(5, 0.52), 0.42);

        /// <summary>A rimmed shield; returns the spot for its device.</summary>
        public Model Escutcheon(Paint field, Paint rim, (double Y, double Z)[]? outline = null)
        {
            outline ??= ShieldOutline;
            at.Plate(rim, 0.12, outline);
            at.At(0.06, 0).Relief(rim, outline, 0.12, 0.88).Scale(0.77).Relief(field, outline, 0.16);
            return at.At(0.3, 0);
        }

        /// <summary>The wing on the right of a shield that is centred on the spot.</summary>
        public void Wing(Paint paint)
        {
            foreach (int feather in Enumerable.Range(0, 5))
            {
                at.At(-0.02 * feather, 0.68 - 0.04 * feather, 0.2 - 0.16 * feather).Roll(-52 - 14 * feather).Up(0.3)
                    .Egg(paint, 0.07, 0.16, 0.5 - 0.035 * feather);
            }
        }

        /// <summary>A spot whose upward axis points at the viewer, for discs and wheels.</summary>
        public Model Facing() => at.Pitch(90);
    }
}
