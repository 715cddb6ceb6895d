/*
 * Builds small props from primitive solids at the spot they are called on. Props that can carry
 * something, such as Barrel, Crate and Brazier, return the spot for it. Scattered details are
 * drawn from a Dice made with the caller's seed, so a prop comes out the same in each render;
 * adding or reordering draws changes its look. Flames moves instead by a phase that the caller
 * supplies.
 */
namespace KJGame.Content.Buildings;

/// <summary>The small things that lie about a village and tell what a building is for.</summary>
internal static class Props
{
    extension(Model at)
    {
        public Model Barrel(double size = 0.36)
        {
            Model barrel = at.Scale(size);
            // The outline climbs to the rim at 1, then steps inwards and down to 0.94, which
            // leaves a sunken lid. Being one unit high, it makes size the height of the barrel.
            barrel.Lathe(Planks.With(Pattern.Planks, 0.26), (0.38, 0), (0.48, 0.3), (0.48, 0.7), (0.38, 1), (0.32, 1),
                (0.32, 0.94), (0, 0.94));
            barrel.Up(0.18).Pipe(Iron, 0.49, 0.4, 0.09);
            barrel.Up(0.72).Pipe(Iron, 0.49, 0.4, 0.09);
            return at.Up(size);
        }

        public Model Crate(double size = 0.34)
        {
            foreach (Model corner in at.Corners(size * 0.44))
            {
                // The posts reach 0.53 of the size from the middle and 0.86 up, so they stand out
                // from the sides and above the top that is returned.
                corner.Box(DarkWood, size * 0.18, size * 0.18, size * 0.86);
            }

            return at.Box(Planks.With(Pattern.Planks, size / 3), size, size, size * 0.82);
        }

        public void Sack(Paint cloth, double size = 0.36)
        {
            Model sack = at.Scale(size);
            sack.Lathe(cloth, (0.3, 0), (0.48, 0.12), (0.53, 0.34), (0.44, 0.6), (0.26, 0.78), (0.13, 0.86),
                (0.25, 1.05), (0, 0.98));
            sack.Up(0.85).Torus(Leather, 0.15, 0.045);
        }

        public void Log(double radius, double length)
        {
            at.Rod(Bark, (-length / 2, 0, radius), (length / 2, 0, radius), radius);
            // Slightly longer but thinner than the bark, so that pale cut ends show inside a dark
            // ring.
            at.Rod(CutWood, (-length / 2 - 0.01, 0, radius), (length / 2 + 0.01, 0, radius), radius * 0.8);
        }

        /// <summary>A stack of gold bars, two to a layer.</summary>
        public void Ingots(int layers)
        {
            for (int layer = 0; layer < layers; layer++)
            {
                // Each layer lies across the one below. Two bars 0.19 apart take up about a bar's
                // length of 0.38, so the stack stays square.
                foreach (Model bar in at.Up(0.1 * layer).Turn(90 * layer).Row(2, 0.19))
                {
                    bar.Taper(Gold, 0.38, 0.18, 0.1, 0.82);
                }
            }
        }

        public void CoinHeap(double radius, double height, int seed = 0)
        {
            var dice = new Dice(seed);
            at.Lathe(new Paint(0xC8820E), (radius, 0), (radius * 0.7, height * 0.48),
                (radius * 0.3, height * 0.88), (0, height));
            // The number of coins grows with the area: a radius of 0.24 gives a limit of 16.9,
            // hence 17 coins.
            for (int i = 0; i < 6 + radius * radius * 190; i++)
            {
                // The square root spreads the coins evenly over the disc; a plain draw would crowd
                // them in the middle.
                double outward = Math.Sqrt(dice.Between(0, 1));
                at.Toward(dice.Between(0, 360), outward * radius * 0.96, height * (1 - Math.Pow(outward, 1.7)) + 0.01)
                    .Pitch(dice.Between(0, 38)).Roll(dice.Spread(22))
                    .Cylinder(Gold with { Colour = ((Rgb)0xEC9C10).Mix(0xFFDC48, dice.Between(0, 1)) }, 0.085, 0.04);
            }
        }

        /// <summary>One tall crystal with smaller ones leaning away round it.</summary>
        public void CrystalCluster(Paint paint, double size, int seed = 0, int count = 5)
        {
            var dice = new Dice(seed);
            at.Crystal(paint, size * 0.24, size);
            foreach (Model foot in at.Ring(count, size * 0.17, dice.Between(0, 360)))
            {
                foot.Pitch(dice.Between(22, 42))
                    .Crystal(paint.Shade(dice.Between(0.82, 1)), size * 0.16, size * dice.Between(0.45, 0.75));
            }
        }

        /// <summary>Licking flames at one phase of their loop.</summary>
        public void Flames(double size, double phase = 0, Paint? outer = null, Paint? core = null)
        {
            // The foot stays put while the middle and the tip sway opposite ways, which curls the
            // flame.
            void Tongue(Model foot, Paint paint, double radius, double height, double sway) =>
                foot.Tube(paint, radius, 0.01, (0, 0, radius * 0.6), (0.07 * sway, -0.07 * sway, height * 0.55),
                    (-0.09 * sway, 0.09 * sway, height));

            // Starts again from the root at the same position, so the flames rise upright even
            // from a tilted spot.
            Model fire = at.Root.At(at.Position).Scale(size);
            // The phase is multiplied only by whole numbers here and below, so that the end of a
            // loop meets its start; a factor such as 1.5 would make the flames jump.
            Tongue(fire, outer ?? Fire, 0.34, 1.25 + 0.16 * Ease.Wave(2 * phase), Ease.Wave(phase));
            foreach ((int i, Model side) in fire.Ring(4, 0.2, 10).Index())
            {
                Tongue(side, outer ?? Fire, 0.18, 0.75 + 0.22 * Ease.Wave(phase + i * 0.37),
                    Ease.Wave(phase + i * 0.25));
            }

            // Set off from the middle so that it is not swallowed: it reaches 0.51 out, the main
            // tongue only 0.34.
            Tongue(fire.At(-0.22, -0.22, 0.22), core ?? FireCore, 0.2, 0.66 + 0.1 * Ease.Wave(2 * phase + 0.3),
                Ease.Wave(phase + 0.1));
        }

        /// <summary>A fire bowl on a foot; returns the spot for its flames.</summary>
        public Model Brazier(Paint metal, double radius)
        {
            Model rim = at.Scale(radius).Lathe(metal, (0.6, 0), (0.3, 0.3), (0.8, 0.6), (1, 1), (0.8, 1), (0, 0.8));
            rim.Dome(new Paint(0xC8401C) { Glow = 0.5f }, 0.75, 0.25);
            return at.Up(radius * 0.9);
        }

        public void Skull(double size, Paint? eyes = null, Paint? bone = null)
        {
            Model skull = at.Scale(size);
            skull.Egg(bone ?? Bone, 0.5, 0.5, 0.46);
            foreach (Model tooth in skull.At(0.3, 0, -0.52).Row(4, 0.13))
            {
                tooth.Box(bone ?? Bone, 0.26, 0.12, 0.26);
            }

            skull.At(0.47, 0, -0.15).Egg(Soot, 0.05, 0.06, 0.08);
            foreach (Model side in skull.BothSides())
            {
                side.At(0.37, 0.2, 0.05).Roll(25).Egg(Soot, 0.12, 0.17, 0.14);
                // Further out than its socket, so that a given eye colour shows; without one, both
                // stay dark.
                side.At(0.47, 0.2, 0.05).Ball(eyes ?? Soot, 0.06);
                side.Tube(bone ?? Bone, 0.06, 0.05, (0.47, 0.04, 0.12), (0.42, 0.22, 0.21), (0.28, 0.38, 0.2));
            }
        }

        public void Spear(Paint head, double length = 0.9) =>
            at.Cylinder(Wood, 0.022, length).Up(0.05).Diamond(head, 0.06, 0.26, 4);

        /// <summary>A sword that points up from its pommel, flat side towards +x.</summary>
        public void Sword(Paint blade, Paint hilt, double length)
        {
            Model sword = at.Scale(length);
            sword.Ball(hilt, 0.055);
            // The squash comes before the turn, so it thins the blade along x while the turn puts
            // its edges on y. Grip, guard and blade add up to 1.02 lengths.
            sword.Cylinder(Leather, 0.035, 0.2).Box(hilt, 0.07, 0.32, 0.06)
                .Scale(0.4, 1, 1).Turn(45).Faceted(blade, 4, (0.075, 0), (0.085, 0.6), (0, 0.76));
        }

        public void Tuft(int seed, double size = 0.2)
        {
            var dice = new Dice(seed);
            foreach (Model blade in at.Ring(5, size * 0.15, dice.Between(0, 90)))
            {
                blade.Pitch(dice.Between(10, 40)).Cone(new Paint(0x7CC443), size * 0.2, size * dice.Between(0.8, 1.3));
            }
        }

        public void Toadstool(Paint cap, double size)
        {
            Model head = at.Scale(size).Cone(Canvas, 0.24, 0.55, 0.16);
            head.Dome(cap, 0.55, 0.42);
            foreach ((int i, Model spot) in head.Ring(7, 0, 20).Index())
            {
                // The squash matches the cap, 0.42 high to a radius of 0.55, so spots set on a
                // sphere of 0.53 lie on its skin. Even ones sit low and odd ones high, four and
                // three of them.
                spot.Scale(1, 1, 0.77).Pitch(i % 2 == 0 ? 62 : 30).Up(0.53).Egg(Canvas, 0.1, 0.1, 0.04);
            }
        }
    }
}
