/*
 * Adds plant-building methods to Model, so that a builder can call them on any spot. Broadleaf and
 * Bush both get their foliage from Canopy, which covers a dark core with clumps from LeafClump;
 * Conifer, DeadTree and Flower make their own shapes. Randomness comes from the seed alone,
 * through Dice or Noise, so a plant looks the same each time. Canopy passes its Dice on to
 * LeafClump, and an extra draw in either changes the leaves that follow.
 */
namespace KJGame.Content.Buildings;

/// <summary>Trees and bushes, for obstacles and for the woods round the village. Each seed gives another.</summary>
internal static class Plants
{
    extension(Model at)
    {
        /// <summary>A rounded mass of leafy clumps centred on the spot, lighter towards the top.</summary>
        public void Canopy(Paint leaves, double radius, int seed)
        {
            var dice = new Dice(seed);
            // The darker core closes the gaps between the clumps and reads as shade.
            at.Scale(1, 1, 0.7).Blob(leaves.Shade(0.75), radius * 0.72, seed);
            (int Count, double Reach, double Height, double Light)[] layers =
                [(8, 0.68, -0.16, 0), (6, 0.46, 0.22, 0.1), (2, 0.16, 0.46, 0.2)];
            foreach ((int count, double reach, double height, double light) in layers)
            {
                // Each layer starts at its own random angle so that the clumps do not line up
                // above one another.
                double turn = dice.Between(0, 360);
                for (int i = 0; i < count; i++)
                {
                    Paint lit = leaves with { Colour = leaves.Colour.Mix(0xE4F070, light + dice.Between(0, 0.07)) };
                    at.At(Point.Polar(turn + 360 * i / count, reach, height + dice.Spread(0.07)) * radius)
                        .Scale(1, 1, 0.76)
                        .LeafClump(lit, radius * dice.Between(0.32, 0.41), dice);
                }
            }
        }

        public void Broadleaf(Paint leaves, double size, int seed, Paint? bark = null)
        {
            Model tree = at.Scale(size);
            tree.Lathe(bark ?? Bark, (0.27, 0), (0.18, 0.2), (0.15, 0.7), (0.2, 1.3));
            foreach (Model root in tree.Ring(4, 0, seed * 37))
            {
                root.Tube(bark ?? Bark, 0.1, 0.04, (0.1, 0, 0.2), (0.25, 0, 0.06), (0.42, 0.04, 0));
            }

            // The canopy is centred 0.2 above the end of the trunk, so that the trunk runs up into
            // the leaves.
            tree.Up(1.5).Canopy(leaves, 0.88, seed);
        }

        public void Conifer(Paint needles, double size, int seed)
        {
            const int Tiers = 4;
            Model tree = at.Scale(size);
            tree.Cone(Bark, 0.18, 0.7, 0.12);
            // The tiers are 0.9 tall but only 0.48 apart, so each overlaps the one below. Radii
            // fall from 0.8 to 0.32 and points from 11 to 8.
            for (int tier = 0; tier < Tiers; tier++)
            {
                (double radius, int points, double turn) = (0.8 - 0.16 * tier, 11 - tier, Noise.Hash(seed, tier));
                Paint lit = needles with { Colour = needles.Colour.Mix(0xB4E068, 0.07 * tier) };
                tree.Up(0.45 + 0.48 * tier).Surface(lit, points * 4, 4, (around, up) =>
                {
                    // Makes one scallop per point and fades to nothing at the tip. The number of
                    // points must be whole for the edge to meet itself after a full round. At the
                    // hem of the lowest tier the radius swings between about 0.69 and 0.85, with
                    // the outer points hanging lowest.
                    double fringe = Math.Abs(double.SinPi(around * points + turn)) * (1 - up);
                    return Point.Polar(45 + 360 * around, radius * Math.Pow(1 - up, 1.15) * (1.06 - 0.2 * fringe),
                        0.9 * up + 0.1 * fringe);
                });
            }
        }

        public void DeadTree(Paint bark, double size, int seed)
        {
            var dice = new Dice(seed);
            Model tree = at.Scale(size).Turn(Model.East);
            tree.Cone(bark, 0.34, 0.3, 0.18);
            tree.Tube(bark, 0.21, 0.04, (0, 0, 0.1), (0.1, 0, 0.7), (-0.08, 0, 1.3), (0.1, 0, 2));
            foreach ((int i, Model limb) in tree.Ring(5, 0, dice.Spread(30)).Index())
            {
                // Ring already sets the limbs 72 degrees apart, so this turn makes it 144 and
                // successive limbs point to nearly opposite sides. They start from 0.6 to 1.4 up
                // the trunk and shrink to 0.6 of full size.
                Model fork = limb.Turn(72 * i).Up(0.6 + 0.2 * i).Scale(1 - 0.1 * i);
                fork.Tube(bark, 0.11, 0.025, (0, 0, 0), (0.4, dice.Spread(0.1), 0.15), (0.62, dice.Spread(0.2), 0.5),
                    (0.85, 0, 0.62));
                fork.Tube(bark, 0.06, 0.02, (0.4, 0, 0.15), (0.68, 0.2, 0.12), (0.82, 0.28, 0.22));
            }
        }

        public void Bush(Paint leaves, double radius, int seed, Paint? berries = null)
        {
            var dice = new Dice(seed);
            Model centre = at.Up(radius * 0.36);
            centre.Canopy(leaves with { PatternSize = 0.11 }, radius, seed);
            // Berries are optional, and null skips the loop. Steps of 137.5 degrees spread them
            // without visible rows, and the pitch keeps them on the upper half.
            for (int i = 0; berries is not null && i < 22; i++)
            {
                centre.Scale(1, 1, 0.8).Turn(i * 137.5).Pitch(dice.Between(15, 85)).Up(radius * 0.99)
                    .Ball(berries, 0.06);
            }
        }

        /// <summary>A ball hung with single leaves, which give it a ragged edge.</summary>
        private void LeafClump(Paint leaves, double radius, Dice dice)
        {
            double size = leaves.PatternSize;
            // The number of leaves follows the surface of the ball divided by the size of a leaf:
            // radius 0.3 with leaves of 0.11 gives 59. The paint must have a pattern size above
            // zero.
            int count = (int)(8 * radius * radius / (size * size));
            at.Ball(leaves.With(Pattern.Plain).Shade(0.82), radius);
            for (int i = 0; i < count; i++)
            {
                var leaf = new Paint(leaves.Colour.Shade(dice.Between(0.9, 1.08)));
                // Even steps in the cosine give even cover by area. They run from 1 to -0.4, so
                // leaves reach about 114 degrees from the top, a little below the middle, and
                // leave the underside bare.
                at.Turn(i * 137.5).Pitch(double.AcosPi(1 - 1.4 * (i + 0.5) / count) * 180).Up(radius * 1.04)
                    .Turn(dice.Spread(30)).Pitch(-dice.Between(5, 25))
                    .Scale(size).Face(leaf, (-0.6, 0, 0), (-0.2, 0.45, 0), (0.35, 0.4, 0), (0.9, 0, 0), (0.35, -0.4, 0),
                    (-0.2, -0.45, 0));
            }
        }

        public void Flower(Paint petals, double size)
        {
            Model head = at.Scale(size).Cylinder(GreenCloth, 0.06, 0.7);
            head.Up(0.06).Ball(0xFFD83C, 0.18);
            foreach (Model petal in head.Ring(5, 0.3))
            {
                petal.Egg(petals, 0.22, 0.17, 0.07);
            }
        }
    }
}
