/*
 * Extends Model with builders for papers, household things, small buildings and a crowned bust,
 * put together from simple solids. A builder adds its parts to the spot it is called on, and
 * chained calls carry on from the model that the last shape returned. Details are set off from the
 * surface behind them by a small x, towards the viewer, since they would otherwise sink into it.
 * Most measures therefore depend on one another: a change to a body must be followed by the parts
 * that sit on it.
 */
using KJGame.Content.Buildings;

namespace KJGame.Content.Interface;

/// <summary>Models of papers, places and household things.</summary>
internal static class Belongings
{
    private static readonly Paint Parchment = 0xFBEBC2;

    extension(Model at)
    {
        public void Map()
        {
            foreach ((int i, Model fold) in at.Row(3, 0.68).Index())
            {
                // Turning the outer panels one way and the middle one the other gives the zigzag
                // of a folded map.
                fold.Turn(i % 2 == 0 ? -16 : 16).Block(Parchment, 0.04, 0.72, 1.6);
            }

            // Land, water, trail and cross share one flat plane in front of the folds. A panel
            // 0.72 wide, turned by 16 degrees, brings its edge about 0.1 forward, and half its
            // thickness adds 0.02, so 0.12 just clears it.
            Model face = at.At(0.12, 0);
            face.At(0, -0.45, 0.3).Egg(Moss, 0.03, 0.42, 0.32);
            face.At(0, 0.5, -0.42).Egg(Water, 0.03, 0.4, 0.24);
            foreach ((double y, double z) in new[] { (-0.75, -0.55), (-0.48, -0.42), (-0.2, -0.38), (0.02, -0.2),
                (0.16, 0.05) })
            {
                face.At(0.03, y, z).Ball(Leather, 0.075);
            }

            // Two bars at right angles make the cross, beyond the upper end of the trail.
            face.At(0.04, 0.52, 0.36).Roll(45).Block(RedCloth, 0.06, 0.62, 0.17);
            face.At(0.04, 0.52, 0.36).Roll(-45).Block(RedCloth, 0.06, 0.62, 0.17);
        }

        public void TaskScroll()
        {
            at.Block(Parchment, 0.05, 1.4, 1.7);
            foreach (double z in new[] { -0.9, 0.9 })
            {
                at.Rod(Parchment.Shade(0.94), (0.08, -0.76, z), (0.08, 0.76, z), 0.19);
                // Thinner than the paper roll but longer, so the wood shows only as a knob of 0.19
                // at either end.
                at.Rod(DarkWood, (0.08, -0.95, z), (0.08, 0.95, z), 0.1);
            }

            foreach (Model line in new[] { -0.44, -0.02, 0.4 }.Select(z => at.At(0.06, 0, z)))
            {
                line.Rod(Leather, (0, -0.05, 0), (0, 0.52, 0), 0.05);
                // The first limb goes down to the right and the second carries on upwards from its
                // end, which makes a tick.
                line.At(0, -0.55, 0.02).Limb(GreenCloth, (0, 0.11, -0.11), 0.06, 0.06)
                    .Limb(GreenCloth, (0, 0.2, 0.24), 0.06, 0.05);
            }
        }

        public void Letter()
        {
            at.Block(Parchment, 0.12, 2, 1.4);
            // The flap starts at the sheet's upper corners, half of 2 and half of 1.4, and ends at
            // -0.2, where the seal at -0.12 covers its tip.
            at.At(0.09, 0).Plate(Parchment.Shade(0.88), 0.06, (-1, 0.7), (1, 0.7), (0, -0.2));
            at.At(0.1, 0, -0.12).Facing().Cylinder(Treasures.RedEnamel, 0.3, 0.08)
                .Torus(Treasures.RedEnamel, 0.25, 0.06);
        }

        public void Book()
        {
            at.Block(Parchment, 0.36, 1.36, 1.7);
            at.Rod(BlueCloth, (0, -0.66, -0.92), (0, -0.66, 0.92), 0.27);
            // The covers stand out 0.07 beyond the pages on all four sides. They overlap the page
            // block slightly in depth, so no gap opens between them.
            at.At(-0.22, 0).Block(BlueCloth, 0.1, 1.5, 1.84);
            at.At(0.22, 0).Block(BlueCloth, 0.1, 1.5, 1.84);
            at.At(0.27, 0.05).Star(Gold, 0.5);
            // At a depth of 0.6 the clasp reaches round both covers, whose outer faces are 0.54
            // apart.
            at.At(0, 0.72).Block(Gold, 0.6, 0.22, 0.3);
        }

        public void Globe()
        {
            const double Radius = 1;
            at.Ball(Water.Shade(0.95), Radius);
            // The land is a second sphere whose radius varies with noise from 0.97 to 1.03. Where
            // it stays below the water's radius of 1 the ball hides it, so coasts appear where the
            // two surfaces cross.
            at.Surface(new Paint(0x7CCB42), 96, 48, (around, up) =>
            {
                // Up runs from 0 at the lower pole to 1 at the upper: the sine gives the ring's
                // radius and the negative cosine its height. Adding X to the noise position keeps
                // the back from mirroring the front.
                Point p = Point.Polar(around * 360, double.SinPi(up), -double.CosPi(up));
                float land = Noise.Smooth((float)(p.Y * 2.2 + 5), (float)(p.Z * 2.2 + p.X + 5), 4);
                return p * (Radius * (0.97 + 0.06 * Ease.Step(0.44, 0.6, land)));
            });
        }

        public void Pin()
        {
            at.Cone(Moss, 0.8, 0.14, 0.72);
            // Pairs of radius and height, from bottom to top. Both ends have a radius of zero,
            // which closes the body.
            at.Lathe(Treasures.RedEnamel, (0, 0.1), (0.3, 0.6), (0.56, 1.1), (0.64, 1.45), (0.54, 1.8), (0.3, 2.02),
                (0, 2.08));
            at.At(0.54, 0, 1.52).Egg(Canvas, 0.14, 0.27, 0.27);
        }

        public void Bin()
        {
            Model rim = at.Cone(Steel, 0.58, 1.4, 0.74);
            foreach (Model rib in at.Ring(10, 0.58))
            {
                // The rib leans out by 0.12 over a height of 1, close to the wall's slope of 0.16
                // over 1.4, so it stays on the surface all the way up.
                rib.Rod(Iron, (0, 0, 0.2), (0.12, 0, 1.2), 0.055);
            }

            rim.Up(0.14).Roll(12).Cylinder(Treasures.RedEnamel, 0.86, 0.16).Dome(Treasures.RedEnamel, 0.7, 0.18)
                .Facing().Torus(Iron, 0.2, 0.06);
        }

        public void Podium()
        {
            // Second place stands to the viewer's left at 0.75 and third to the right at 0.5, with
            // the winner's 1.1 between them.
            at.At(0, -0.72).Box(Treasures.Silver, 0.8, 0.72, 0.75);
            at.At(0, 0.72).Box(Copper, 0.8, 0.72, 0.5);
            at.Box(Gold, 0.84, 0.76, 1.1).Up(0.52).Star(Gold, 0.56);
        }

        public void Stall()
        {
            Model counter = at.Box(Planks, 1, 1.7, 0.6).Box(DarkWood, 1.14, 1.84, 0.1);
            counter.At(0.2, -0.35).CoinHeap(0.36, 0.3);
            counter.At(0.3, 0.4, 0.26).Scale(0.27).CutGem(Treasures.GemGreen);
            foreach (Model post in at.Corners(0.42, 0.8))
            {
                post.Box(DarkWood, 0.12, 0.12, 1.7);
            }

            // Strips are 0.41 wide at a spacing of 0.4, so they overlap a little and leave no
            // slits in the awning.
            foreach ((int i, Model strip) in at.Up(1.85).Pitch(24).Row(5, 0.4).Index())
            {
                Paint cloth = i % 2 == 0 ? RedCloth : Canvas;
                strip.Block(cloth, 1.4, 0.41, 0.1);
                // Pitching back by the awning's 24 degrees lets the scallop hang straight down
                // from the sloping edge.
                strip.At(0.68, 0, -0.06).Pitch(-24).Egg(cloth, 0.06, 0.21, 0.22);
            }
        }

        public void Cottage()
        {
            Tier tier = Tier.Of(2);
            at.Box(Plaster, 1.3, 1.3, 0.95).HipRoof(Tier.Shingles(0xDC4A32), DarkWood, 1.7, 0.95);
            // Half of the house's 1.3 puts the door on the front wall; the window uses the same
            // distance on the side wall.
            at.At(0.65, 0).Door(tier, 0.46, 0.66);
            at.Toward(-90, 0.65, 0.3).Window(tier, 0.3);
            at.At(0, 0.42, 1.1).Box(Masonry, 0.28, 0.28, 0.75);
        }

        public void Turret()
        {
            Tier tier = Tier.Of(4);
            at.Cone(Masonry.With(Pattern.Bricks, 0.26), 0.76, 1.4, 0.6).RoundBattlements(tier, 0.8);
            at.At(0.7, 0).Door(tier, 0.42, 0.62);
        }

        public void Tent()
        {
            Model eaves = at.Cone(Canvas, 0.95, 0.7, 0.85);
            eaves.Lathe(RedCloth.With(Pattern.Stripes, 0.36), (1.05, -0.05), (0.5, 0.4), (0, 0.95)).FlagPole(0.4)
                .Flag(BlueCloth, 0.55);
            // The dark triangle reads as the opening. Its pitch roughly follows the wall, which
            // draws in by 0.1 over a height of 0.7, about 8 degrees.
            at.At(0.92, 0).Pitch(-7).Plate(Soot, 0.08, (-0.32, 0), (0.32, 0), (0, 0.66));
        }

        public void WallRow()
        {
            at.Box(Masonry.With(Pattern.Bricks, 0.26), 0.44, 1.8, 0.8);
            foreach (Model post in at.Row(3, 0.8))
            {
                // Posts are deeper and taller than the wall, by 0.08 at front and back and 0.2 at
                // the top, so they stand out from it.
                post.Box(Masonry.With(Pattern.Bricks, 0.26), 0.6, 0.52, 1).Pyramid(Gold, 0.66, 0.58, 0.32);
            }
        }

        public void Flowerpot()
        {
            Model soil = at.Cone(0xD8763E, 0.42, 0.6, 0.56).Cylinder(0xE68A50, 0.64, 0.18);
            Model head = soil.Tube(GreenCloth, 0.07, 0.06, (0, 0, 0), (0, -0.08, 0.4), (0.1, 0, 0.9));
            foreach (Model side in soil.BothSides())
            {
                side.At(0, 0.36, 0.24).Roll(30).Egg(Moss, 0.08, 0.36, 0.15);
            }

            head.At(0.1, 0).Egg(Paint.Glossy(0xFFC62E), 0.14, 0.24, 0.24);
            // Facing turns the ring upright towards the viewer, so the petals surround the yellow
            // centre instead of lying flat on the stem.
            foreach (Model petal in head.Facing().Ring(7, 0.42))
            {
                petal.Egg(0xFF6C9C, 0.26, 0.18, 0.08);
            }
        }

        /// <summary>The head and shoulders of a bearded spearman who has risen in the world.</summary>
        public void Royal(Paint robe, Paint beard, Paint metal)
        {
            Paint skin = 0xFFC496;
            at.Scale(0.7, 1, 1).Dome(robe, 1.15, 0.85);
            foreach (Model fur in at.Up(0.66).Scale(0.8, 1, 1).Ring(11, 0.68))
            {
                fur.Ball(Canvas, 0.24);
            }

            Model head = at.At(0.1, 0, 1.42);
            head.Ball(skin, 0.7);
            head.At(0.7, 0, -0.1).Ball(skin.Shade(0.94), 0.15);
            head.At(0.34, 0, -0.5).Egg(beard, 0.42, 0.52, 0.42);
            // Eyes, brows, moustache and ears are written once and built for both halves of the
            // face. The pupil sits further forward than the white, or it would be buried in it.
            foreach (Model side in head.BothSides())
            {
                side.At(0.6, 0.25, 0.1).Egg(0xFFFFFF, 0.08, 0.13, 0.14);
                side.At(0.67, 0.23, 0.09).Ball(Soot, 0.07);
                side.Tube(beard, 0.06, 0.05, (0.66, 0.12, 0.27), (0.6, 0.28, 0.31), (0.5, 0.42, 0.26));
                side.Tube(beard, 0.11, 0.04, (0.72, 0.08, -0.28), (0.68, 0.32, -0.32), (0.6, 0.56, -0.18));
                side.At(0, 0.7).Ball(skin, 0.15);
            }

            head.Up(0.44).Pitch(-8).Roll(-6).Scale(0.68).Crown(metal, Treasures.JewelBlue);
            at.At(0.3, -1.15).Cylinder(Wood, 0.07, 2.1).Up(0.25).Diamond(Steel, 0.22, 0.8, 4);
        }
    }
}
