/*
 * Holds shared paints and builds coins, gems, prizes and containers as extension methods on Model.
 * The paints are also used by the tools and by the table of poses, so a change of colour reaches
 * those pictures too. Each model is built around the spot it is called on, with x towards the
 * viewer and z up. Chest alone among the public methods returns a spot, its opening, so that a
 * caller can fill it; the others end a chain. Vault is a helper for the chest's curved lid.
 */
using KJGame.Content.Buildings;

namespace KJGame.Content.Interface;

/// <summary>Models of what players collect and win. Each is about two units across.</summary>
internal static class Treasures
{
    public static readonly Paint GemGreen = Paint.Gem(0x2ED84E) with { Glow = 0.12f };
    /// <summary>
    /// The with expression changes a copy, so the shared stone and jewel paints keep their own glow
    /// elsewhere.
    /// </summary>
    public static readonly Paint StoneTeal = AncientStone with { Glow = 0.12f };
    public static readonly Paint JewelRed = Ruby with { Glow = 0.12f };
    public static readonly Paint JewelBlue = Sapphire with { Glow = 0.12f };
    public static readonly Paint JewelPurple = Amethyst with { Glow = 0.12f };
    public static readonly Paint Silver = Paint.Metal(0xD5DFEE);
    public static readonly Paint BlueEnamel = Paint.Glossy(0x3488EC);
    public static readonly Paint RedEnamel = Paint.Glossy(0xE63E34);

    extension(Model at)
    {
        public void Coin()
        {
            // The profile starts 0.2 behind the spot, which brings the raised rim to 0.18 in front
            // of it.
            at.Facing().Up(-0.2)
                .Lathe(Gold, (0, 0), (0.94, 0), (1, 0.06), (1, 0.3), (0.92, 0.38), (0.8, 0.38), (0.72, 0.26));
            // Closes the open middle of the rim. Its front is at 0.08, so the coin's field lies
            // 0.1 below the rim and the star starts from there.
            at.Facing().Cylinder(Paint.Metal(0xF2A316), 0.78, 0.08);
            at.At(0.08, 0).Scale(0.62).Relief(Paint.Metal(0xFFDA4C), Reliefs.StarOutline(4, 0.42), 0.35);
        }

        /// <summary>A brilliant, table up, centred on its girdle.</summary>
        public void CutGem(Paint paint)
        {
            // Only the colour changes, so all the facets keep the gloss and glow of the given
            // paint.
            Paint Tone(Rgb colour) => paint with { Colour = colour };

            // The turn by half a sector brings the corners of the table onto the table points of
            // the facets below.
            at.Turn(22.5).Faceted(Tone(paint.Colour.Lighter(0.25)), 8, (0.6, 0.48), (0.58, 0.5));
            // Draws one eighth of the stone at a time, in the sector's own frame. The right and
            // next points of one sector are the left and first points of its neighbour, so the
            // faces close. Neighbouring facets get different shades, which keeps their edges
            // visible.
            foreach (Model side in at.Ring(8, 0))
            {
                (Point left, Point right) = (Point.Polar(-22.5, 1), Point.Polar(22.5, 1));
                (Point table, Point nextTable) = (Point.Polar(0, 0.6, 0.48), Point.Polar(45, 0.6, 0.48));
                (Point waist, Point nextWaist) = (Point.Polar(0, 0.56, -0.56), Point.Polar(45, 0.56, -0.56));
                side.Face(paint, left, right, table);
                side.Face(Tone(paint.Colour.Deeper(0.2)), right, nextTable, table);
                side.Face(Tone(paint.Colour.Lighter(0.2)), left, right, waist);
                side.Face(Tone(paint.Colour.Deeper(0.15)), right, nextWaist, waist);
                side.Face(paint, waist, nextWaist, (0, 0, -1.1));
            }
        }

        public void StoneCluster(int seed = 2)
        {
            at.CrystalCluster(StoneTeal, 2, seed, count: 4);
            foreach ((int i, Model rock) in at.Ring(6, 0.52, 30).Index())
            {
                // Adding the index gives each of the six rocks a seed of its own.
                rock.Rock(DarkStone, 0.3, seed + i);
            }
        }

        public void Drumstick()
        {
            Paint roast = Paint.Glossy(0xD4682A);
            at.Lathe(roast, (0, -1), (0.36, -0.93), (0.62, -0.72), (0.74, -0.38), (0.68, -0.02), (0.46, 0.34),
                (0.24, 0.6), (0.2, 0.7));
            // The bone starts inside the meat and is 1.15 long, so 0.45 of it shows above the
            // meat's end at 0.7. The two knuckles, 0.3 apart with a radius of 0.21, overlap into
            // one end.
            foreach (Model knuckle in at.Cylinder(Bone, 0.14, 1.15).Row(2, 0.3))
            {
                knuckle.Ball(Bone, 0.21);
            }

            // Each reach is slightly less than the meat's radius at that height, so the stripes
            // lie half sunk in the surface. If the profile changes, these must follow.
            foreach ((double z, double reach) in new[] { (-0.6, 0.64), (-0.34, 0.7), (-0.08, 0.65) })
            {
                at.Tube(roast.Shade(0.66), 0.05, 0.05, Point.Polar(-28, reach, z), Point.Polar(0, reach + 0.02, z),
                    Point.Polar(28, reach, z));
            }
        }

        /// <summary>A chest; returns the middle of its opening.</summary>
        public Model Chest(Paint boards, Paint bands, double lidDegrees)
        {
            Model mouth = at.Box(boards, 1.2, 1.8, 0.8);
            at.Box(bands, 1.28, 1.88, 0.13);
            mouth.Up(-0.12).Box(bands, 1.28, 1.88, 0.13);
            // Moves back to the rear edge, tilts there and moves forward again, so the lid swings
            // on its hinge and not about its middle. At 0 degrees it would lie closed on the box.
            Model lid = mouth.At(-0.6, 0).Pitch(-lidDegrees).At(0.6, 0);
            lid.Vault(boards, 0.6, 1.8);
            lid.Box(bands, 1.28, 1.88, 0.1);
            // Lies 0.01 below the band, so the lid's underside shows dark boards instead of the
            // band's metal.
            lid.Up(-0.01).Box(boards.Shade(0.6), 1.04, 1.64, 0.05);
            foreach (Model side in at.Row(2, 1.3))
            {
                side.Box(bands, 1.26, 0.2, 0.78);
            }

            foreach (Model side in lid.Row(2, 1.3))
            {
                side.Vault(bands, 0.64, 0.2);
            }

            at.At(0.64, 0, 0.36).Box(bands, 0.12, 0.4, 0.44).At(0.06, 0, -0.22).Egg(Soot, 0.03, 0.07, 0.11);
            // The opening is level and does not tilt with the lid, so contents placed here stand
            // upright.
            return mouth;
        }

        public void Cup(Paint metal)
        {
            Model stem = at.Box(DarkWood, 0.8, 0.95, 0.28);
            // The profile climbs the outside to 1.55 and comes back down inside to 0.9 on the
            // axis, which makes the bowl hollow.
            stem.Lathe(metal, (0.4, 0), (0.34, 0.1), (0.13, 0.22), (0.12, 0.42), (0.3, 0.55), (0.54, 0.8), (0.66, 1.15),
                (0.68, 1.55), (0.58, 1.55), (0.5, 1.1), (0, 0.9));
            stem.Up(1.55).Torus(metal, 0.66, 0.075);
            stem.At(0.61, 0, 1.08).Pitch(14).Star(metal with { Colour = metal.Colour.Lighter(0.55) }, 0.3);
            foreach (Model side in stem.BothSides())
            {
                side.Tube(metal, 0.085, 0.07, (0, 0.64, 1.35), (0, 0.98, 1.38), (0, 0.98, 0.98), (0, 0.45, 0.72));
            }
        }

        public void Crown(Paint metal, Paint jewel, double turn = 0)
        {
            at.Up(0.3).Dome(RedCloth, 0.8, 0.62);
            at.Pipe(metal, 0.9, 0.78, 0.45);
            at.Torus(metal, 0.9, 0.11);
            foreach (Model side in at.Ring(6, 0.85, turn))
            {
                // Starts 0.05 below the top of the band, so that the outward lean opens no gap at
                // the foot.
                Model spike = side.Up(0.4).Pitch(16);
                spike.Plate(metal, 0.1, (-0.44, 0), (0.44, 0), (0, 0.72));
                spike.Up(0.74).Ball(metal, 0.13);
                side.At(0.05, 0, 0.3).Egg(jewel, 0.1, 0.14, 0.17);
            }
        }

        public void Medal(Paint metal, Paint ribbon, Paint device)
        {
            foreach (Model side in at.BothSides())
            {
                side.At(-0.1, 0).Plate(ribbon, 0.06, (-0.25, 0.4), (0.3, 0.4), (0.8, 1.3), (0.22, 1.3));
                // As thick as the ribbon but 0.02 further forward, so the stripe shows on the
                // front.
                side.At(-0.08, 0).Plate(Canvas, 0.06, (-0.04, 0.4), (0.1, 0.4), (0.58, 1.3), (0.44, 1.3));
            }

            at.Facing().Cylinder(metal.Shade(0.85), 0.76, 0.12).Torus(metal, 0.74, 0.11);
            at.At(0.12, 0).Star(device, 0.58);
        }

        public void Gift(Paint paper, Paint ribbon)
        {
            Model lid = at.Box(paper, 1.4, 1.4, 1);
            Model top = lid.Box(paper, 1.58, 1.58, 0.32);
            foreach (int turn in new[] { 0, 90 })
            {
                // The same pair of bands at right angles makes the cross. They are 0.04 wider than
                // the paper, so they stand out 0.02 on each side, and 0.03 above the lid.
                at.Turn(turn).Box(ribbon, 1.44, 0.32, 1).Box(ribbon, 1.62, 0.32, 0.35);
            }

            top.Up(0.12).Ball(ribbon, 0.19);
            // Undoes the turn of 35 degrees that both gift icons are posed with, so the bow faces
            // the viewer. Change the two together.
            foreach (Model side in top.Turn(-35).BothSides())
            {
                side.Tube(ribbon, 0.11, 0.11, (0, 0, 0.1), (0, 0.36, 0.56), (0, 0.7, 0.36), (0, 0.1, 0.08));
            }
        }

        // A half round of nine corners, 22.5 degrees apart, lowered to 0.85 of its height: radius
        // 0.6 rises 0.51. The turn lays the plate's thickness across the chest as the length.
        private void Vault(Paint paint, double radius, double length) =>
            at.Turn(90).Plate(paint, length,
                [.. Enumerable.Range(0, 9).Select(i => Point.Polar(22.5 * i, radius)).Select(p => (p.X, p.Y * 0.85))]);
    }
}
