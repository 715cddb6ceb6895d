/*
 * Builds walls, roofs, doors and trimmings out of primitive solids, placed relative to the spot
 * they are called on. Pieces that carry another one return the spot where it goes, so a building
 * reads as a chain from plinth through storey and roof to finial; the others only add detail. A
 * Tier supplies the paints and its rank can change shapes too, such as the stones that Kerb lays
 * or the crystal in Finial.
 */
namespace KJGame.Content.Buildings;

/// <summary>The pieces that buildings share. Those that hang on a wall take a spot on it that faces outwards.</summary>
internal static class Architecture
{
    extension(Model at)
    {
        /// <summary>A low square terrace; returns its top.</summary>
        public Model Plinth(Tier tier, double size, double height = 0.14)
        {
            Kerb(at, tier, 4, size / 2, height);
            return at.Taper(tier.Paving, size, size, height, 0.97);
        }

        public Model RoundPlinth(Tier tier, double radius, double height = 0.14)
        {
            // Prism measures its radius to the corners but Kerb wants the distance to the flat
            // sides, hence the cosine: a radius of 1 gives 0.924.
            Kerb(at, tier, 8, radius * double.CosPi(1 / 8.0), height);
            return at.Prism(tier.Paving, 8, radius, height, 0.95);
        }

        /// <summary>A storey with corner posts and a cornice; returns its top.</summary>
        public Model Storey(Tier tier, double x, double y, double height)
        {
            Paint posts = tier.IsTimber || tier.Rank == 3 ? tier.Trim : tier.Footing;
            // Posts 0.16 wide, set in by 0.03, stand 0.05 proud of the wall. The cornice reaches
            // 0.065 out and so covers their tops.
            foreach (Model corner in at.Corners(x / 2 - 0.03, y / 2 - 0.03))
            {
                corner.Box(posts, 0.16, 0.16, height - 0.02);
            }

            Model top = at.Box(tier.Wall, x, y, height);
            top.Up(-0.1).Box(tier.Trim, x + 0.13, y + 0.13, 0.09);
            return top;
        }

        /// <summary>A ridge roof along x with its gable walls; returns the middle of the ridge.</summary>
        public Model GableRoof(Paint roof, Paint gable, Paint trim, double length, double span, double height)
        {
            // The roof carries its slope on past the walls by this much. With a span of 1.4 and a
            // height of 0.65, the eaves lie 0.83 out from the ridge and drop to -0.12, in line
            // with the rest of the slope.
            const double Eave = 0.13;
            (double x, double y, double drop) = (length / 2 + Eave, span / 2 + Eave, -Eave * height / (span / 2));
            at.Plate(gable, length, (-span / 2, 0), (span / 2, 0), (0, height));
            foreach (Model side in at.Up(0.05).BothSides())
            {
                side.Face(roof, (-x, y, drop), (x, y, drop), (x, 0, height), (-x, 0, height));
                side.Beam(trim, (-x, y, drop - 0.01), (-x, 0, height), 0.1);
                side.Beam(trim, (x, y, drop - 0.01), (x, 0, height), 0.1);
                side.Beam(roof.With(Pattern.Plain).Shade(0.7), (-x, y, drop - 0.03), (x, y, drop - 0.03), 0.05);
            }

            at.Rod(trim, (-x - 0.07, 0, height + 0.06), (x + 0.07, 0, height + 0.06), 0.065);
            return at.Up(height + 0.1);
        }

        /// <summary>A square roof with flared eaves and ribs down its hips; returns its tip.</summary>
        public Model HipRoof(Paint roof, Paint trim, double size, double height)
        {
            // Half the diagonal, because a four-sided Faceted is sized by its corners: a size of 2
            // gives 1.41.
            double reach = size / Math.Sqrt(2);
            at.Box(trim, size - 0.04, size - 0.04, 0.05);
            at.Faceted(roof, 4, (reach, 0.05), (reach * 0.62, height * 0.32), (0, height));
            // The ribs repeat the profile points of the roof, so both must change together; the 45
            // degrees point them at the corners.
            foreach (Model hip in at.Ring(4, 0, 45))
            {
                hip.Rod(trim, (reach, 0, 0.05), (reach * 0.62, 0, height * 0.32), 0.035);
                hip.Rod(trim, (reach * 0.62, 0, height * 0.32), (0, 0, height), 0.035);
            }

            return at.Up(height);
        }

        /// <summary>A round roof with flared eaves; returns its tip.</summary>
        public Model Spire(Paint roof, double radius, double height) =>
            at.Lathe(roof, (0, 0), (radius, 0), (radius, 0.04), (radius * 0.66, height * 0.24),
                (radius * 0.3, height * 0.6), (0, height));

        /// <summary>What crowns a tip: a knob, or on the last tiers a crystal.</summary>
        public void Finial(Tier tier, double size = 1)
        {
            // Sinks the foot into the tip so that no gap shows; scaling first makes the sinking
            // grow with the size.
            Model tip = at.Scale(size).Up(-0.08);
            if (tier.Jewel is { } jewel)
            {
                tip.Cone(Gold, 0.06, 0.12, 0.1).Up(-0.02).Crystal(jewel, 0.11, 0.36);
            }
            else
            {
                tip.Cone(tier.IsTimber ? DarkWood : tier.Metal, 0.06, 0.14, 0.03)
                    .Ball(tier.IsTimber ? Wood : tier.Metal, 0.07);
            }
        }

        public void Battlements(Paint paint, double x, double y, int perSide, double size = 0.22)
        {
            // The sides alternate between x and y as the ring goes round. Merlons are spaced by
            // the shorter dimension so that a row fits both pairs of sides, and perSide must be at
            // least 2 because the spacing divides by one less.
            foreach (Model side in at.Ring(4, 0).Select((s, i) => s.At((i % 2 == 0 ? x : y) / 2 - size * 0.35, 0)))
            {
                foreach (Model merlon in side.Row(perSide, (Math.Min(x, y) - size * 0.9) / (perSide - 1)))
                {
                    merlon.Box(paint.With(Pattern.Mottled), size * 0.8, size, size * 0.85);
                }
            }
        }

        /// <summary>The overhanging, crenellated head of a round tower; returns its floor.</summary>
        public Model RoundBattlements(Tier tier, double radius, int merlons = 8)
        {
            Model floor = at.Cone(tier.Trim, radius * 0.82, 0.12, radius).Cylinder(tier.Footing, radius * 0.9, 0.02);
            floor.Pipe(tier.Wall, radius, radius - 0.11, 0.1);
            // The merlons stand on the middle of the 0.11 thick parapet and fill a little over
            // half the circle, 3.4 of its 6.28 radii.
            foreach (Model merlon in floor.Ring(merlons, radius - 0.055, 22.5))
            {
                merlon.Box(tier.Wall.With(Pattern.Mottled), 0.14, radius * 3.4 / merlons, 0.24);
            }

            return floor;
        }

        /// <summary>A round-topped panel standing on the spot.</summary>
        public void Arch(Paint paint, double width, double height, double thickness)
        {
            // Nine points from 0 to 180 degrees, lifted so that the crown touches the height: at
            // 0.5 wide and 0.62 high, the curve springs at 0.37. They run from right to left to
            // carry on the outline from the second foot. The height must be at least half the
            // width.
            IEnumerable<(double, double)> curve = Enumerable.Range(0, 9)
                .Select(i => Point.Polar(i * 22.5, width / 2))
                .Select(p => (p.X, height - width / 2 + p.Y));
            at.Plate(paint, thickness, [(-width / 2, 0), (width / 2, 0), .. curve]);
        }

        public void Door(Tier tier, double width, double height)
        {
            // The layers reach further out in turn, so the planks show in front of the frame and
            // the bands in front of the planks.
            at.Arch(tier.Trim, width + 0.16, height + 0.08, 0.12);
            at.Arch(DarkPlanks.With(Pattern.Planks, 0.1), width, height, 0.15);
            at.At(0.08, 0, height * 0.22).Box(tier.Metal, 0.02, width, 0.04);
            at.At(0.08, 0, height * 0.58).Box(tier.Metal, 0.02, width, 0.04);
            at.At(0.12, 0, -0.02).Box(Stone, 0.26, width + 0.2, 0.06);
        }

        public void Window(Tier tier, double size = 0.2)
        {
            at.Up(-0.035).Arch(tier.Trim, size + 0.08, size * 1.4 + 0.07, 0.06);
            at.Arch(tier.Rank >= 4 ? Lamplight : Soot, size, size * 1.4, 0.08);
        }

        /// <summary>A swallow-tailed cloth that hangs down from the spot.</summary>
        public void Banner(Paint cloth, double width, double length)
        {
            double half = width / 2;
            Model front = at.At(0.05, 0);
            front.Plate(cloth, 0.03, (-half, 0), (half, 0), (half, -length), (0, -length * 0.8), (-half, -length));
            front.Rod(Gold, (0, -half - 0.04, 0), (0, half + 0.04, 0), 0.028);
            // Centres the diamond between the rod and the notch, which is cut at 0.8 of the
            // length.
            front.Up(-length * 0.4)
                .Plate(Gold, 0.05, (-half * 0.5, 0), (0, half * 0.7), (half * 0.5, 0), (0, -half * 0.7));
        }

        /// <summary>A pole; returns the spot to fly a flag from.</summary>
        public Model FlagPole(double height)
        {
            // Starts 0.1 below the spot and is longer by as much, so the pole is rooted yet still
            // ends at the given height.
            Model top = at.Up(-0.1).Cylinder(DarkWood, 0.028, height + 0.1);
            top.Ball(Gold, 0.055);
            return top.Up(-0.06);
        }

        /// <summary>A pennant that streams to the right of the screen, at one phase of its flutter.</summary>
        public void Flag(Paint cloth, double length, double phase = 0) =>
            at.Root.At(at.Position).Turn(Model.East).Surface(cloth, 14, 2, (along, down) =>
            {
                double ripple = Ease.Wave(along * 1.2 - phase) * along * length;
                return (along * length, 0.14 * ripple,
                    0.03 * ripple - length * (0.3 + (down - 0.5) * (0.6 - 0.42 * along)));
            });

        public void Shield(Paint face, Paint rim, double radius)
        {
            // Turns the spot's own up to point out of the wall, so the discs and the boss stack
            // outwards.
            Model flat = at.Pitch(90);
            flat.Cylinder(rim, radius, 0.04).Cylinder(face, radius * 0.8, 0.012).Dome(rim, radius * 0.3, radius * 0.3);
        }

        /// <summary>A spoked wheel whose axle lies along x.</summary>
        public void Wheel(Paint rim, Paint hub, double radius, int spokes = 6)
        {
            Model flat = at.Pitch(90);
            flat.Up(-0.05).Pipe(rim, radius, radius * 0.78, 0.1);
            flat.Up(-0.08).Cylinder(hub, radius * 0.2, 0.16);
            foreach (Model spoke in flat.Ring(spokes, radius * 0.45))
            {
                // A spoke runs from 0.05 to 0.85 of the radius, so its ends are buried in hub and
                // rim.
                spoke.Block(rim, radius * 0.8, radius * 0.13, 0.05);
            }
        }

        /// <summary>A sharpened log.</summary>
        public void Stake(double radius, double height) =>
            at.Cylinder(Wood, radius, height).Up(-0.02).Cone(CutWood, radius * 0.95, radius * 1.9);

        /// <summary>Posts and two rails between two points.</summary>
        public void Fence(Paint paint, Point from, Point to, int posts, double height = 0.36)
        {
            // Needs at least two posts, as the step divides by one less than their number. Four
            // stand at 0, 1/3, 2/3 and 1 of the way.
            for (int i = 0; i < posts; i++)
            {
                at.At(from + (to - from) * (i / (posts - 1.0))).Box(paint, 0.1, 0.1, height);
            }

            at.Up(height * 0.35).Beam(paint.Shade(1.1), from, to, 0.055);
            at.Up(height * 0.75).Beam(paint.Shade(1.1), from, to, 0.055);
        }
    }

    /// <summary>The first tier's terraces are bare earth, held in by field stones.</summary>
    private static void Kerb(Model at, Tier tier, int sides, double reach, double height)
    {
        const double StoneWidth = 0.27;
        if (tier.Rank > 1)
        {
            return;
        }

        // The side of a regular polygon, from the distance to its sides; for four sides it is
        // twice the reach. The count is rounded down and the remainder spread out: a terrace 2.55
        // wide gets 9 stones to a side, 0.283 apart. A side shorter than StoneWidth gives a count
        // of 0.
        double length = 2 * reach * double.TanPi(1.0 / sides);
        int count = (int)(length / StoneWidth);
        IEnumerable<Model> stones = at.Ring(sides, reach - 0.03).SelectMany(side => side.Row(count, length / count));
        foreach ((int seed, Model stone) in stones.Index())
        {
            stone.Up(height * 0.45).Scale(0.8, 1.15, 0.8)
                .Rock(Stone.Shade(0.92 + 0.2 * Noise.Hash(seed, 1)), 0.13 + 0.04 * Noise.Hash(seed), seed);
        }
    }
}
