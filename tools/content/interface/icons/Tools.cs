/*
 * Builds tools, weapons and other small objects out of simple solids, as extension methods on
 * Model. In the spot's own axes, x points at the viewer, y runs across and z points up. A solid
 * returns the spot where the next one continues, so chained calls stack, while a call on a kept
 * spot starts there again. The methods return nothing, so a caller must turn or move the spot
 * before the call. Facing lays round parts flat towards the viewer, and Row and Ring repeat a
 * part.
 */
namespace KJGame.Content.Interface;

/// <summary>Models of tools and arms, fat enough to read at the size of a thumbnail.</summary>
internal static class Tools
{
    extension(Model at)
    {
        public void Hammer()
        {
            // The two lengths of the handle, 0.6 and 1.05, put the head 1.65 above the spot.
            Model head = at.Cylinder(Leather, 0.17, 0.6).Cylinder(Wood, 0.14, 1.05);
            at.Ball(Gold, 0.2);
            head.Block(Steel, 0.56, 1, 0.56);
            head.Block(Gold, 0.62, 0.3, 0.62);
            // The striking faces sit 0.55 to each side. The head ends at 0.5, so they overlap it
            // and leave no gap.
            foreach (Model face in head.Row(2, 1.1))
            {
                face.Block(Steel, 0.68, 0.24, 0.68);
            }
        }

        /// <summary>Centred on the middle of its length, point up.</summary>
        public void Broadsword()
        {
            // Starting 1.2 below puts the guard at -0.7 and the tip, 2 above the guard, at 1.3.
            // The sword therefore turns about its middle when a caller rolls it.
            Model pommel = at.Up(-1.2);
            Model guard = pommel.Cylinder(Leather, 0.11, 0.5);
            pommel.Ball(Gold, 0.17);
            guard.Rod(Gold, (0, -0.42, 0), (0, 0.42, 0), 0.11);
            guard.At(0.08, 0).Ball(Treasures.JewelRed, 0.12);
            // The flattening comes before the turn, so it acts along the viewer's axis and not
            // along the turned sides of the blade.
            guard.Scale(0.4, 1, 1).Turn(45).Faceted(Treasures.Silver, 4, (0.22, 0), (0.27, 1.55), (0, 2));
        }

        public void CrossedSwords()
        {
            at.Roll(42).Broadsword();
            // Moved 0.2 towards the viewer, so that this sword passes in front of the other
            // instead of sharing its plane.
            at.At(0.2, 0).Roll(-42).Broadsword();
        }

        public void Shovel()
        {
            at.Plate(Steel, 0.1, Reliefs.Mirrored((0, 0.3), (0.5, 0.3), (0.5, -0.25), (0.3, -0.6), (0, -0.78)));
            Model grip = at.At(0.06, 0, -0.1).Cone(Iron, 0.08, 0.6, 0.15).Cylinder(Wood, 0.11, 0.9);
            // The ring's centre is 0.22 above the shaft and its radius is 0.25, so its lower edge
            // sinks into the end of the shaft.
            grip.Up(0.22).Facing().Torus(Treasures.RedEnamel, 0.25, 0.09);
        }

        public void Broom()
        {
            // Only the straw and its band are flattened. The handle starts again from the unscaled
            // spot and stays round, 0.05 below the top of the straw.
            Model neck = at.Scale(0.6, 1, 1).Lathe(Straw, (0, 0), (0.68, 0), (0.56, 0.5), (0.28, 0.9), (0.24, 1.05));
            neck.Up(-0.2).Torus(RedCloth, 0.3, 0.1);
            at.Up(1).Cylinder(Wood, 0.11, 1.3).Ball(Wood, 0.13);
        }

        public void Pencil()
        {
            // Built from the point upwards. Each cone starts with the radius at which the last one
            // ended, so the sides run on without a step.
            Model tip = at.Cone(Soot, 0.01, 0.22, 0.11).Cone(CutWood, 0.11, 0.36, 0.3);
            tip.Prism(Paint.Glossy(0xFFBE28), 6, 0.32, 1.3).Cylinder(Steel, 0.32, 0.2).Cylinder(0xF4788C, 0.3, 0.3);
        }

        public void Magnifier()
        {
            at.Facing().Torus(Gold, 0.7, 0.13);
            at.Egg(Paint.Glossy(0xA8E4FF), 0.14, 0.66, 0.66);
            at.Tube(Paint.Light(0xFFFFFF), 0.06, 0.04, (0.14, -0.42, 0.05), (0.14, -0.3, 0.3), (0.14, -0.05, 0.42));
            // The handle points to the lower right and starts 0.75 from the centre, inside the
            // thickness of the ring, which spans 0.57 to 0.83.
            at.Roll(-135).Up(0.75).Cylinder(Gold, 0.14, 0.2).Cone(DarkWood, 0.16, 0.8, 0.2).Ball(Gold, 0.2);
        }

        public void Gear()
        {
            at.Facing().Pipe(Steel, 0.8, 0.3, 0.36).Torus(Gold, 0.36, 0.1);
            // The teeth start at 0.7, inside the wheel's radius of 0.8, so they join it. Each is
            // pitched so that its upward axis points away from the hub.
            foreach (Model tooth in at.Facing().Up(0.17).Ring(8, 0.7))
            {
                tooth.Pitch(90).Taper(Steel, 0.34, 0.44, 0.38, 0.72);
            }
        }

        public void Padlock()
        {
            // The ends stop at height 0.9, below the top of the body at 0.55 + 0.62 * 0.95 = 1.14,
            // so the shackle seems to enter it.
            at.Tube(Steel, 0.15, 0.15, (0, -0.48, 0.9), (0, -0.48, 1.5), (0, 0, 1.9), (0, 0.48, 1.5), (0, 0.48, 0.9));
            at.Up(0.55).Scale(0.95).Escutcheon(Gold, Gold,
                Reliefs.Mirrored((0, 0.62), (0.74, 0.62), (0.86, 0.48), (0.86, -0.3), (0.55, -0.68), (0, -0.8)));
            // The body rises to about 0.29 in the middle, so the keyhole at 0.3 lies just in front
            // of it.
            at.At(0.3, 0, 0.7).Egg(Soot, 0.04, 0.17, 0.17);
            at.At(0.3, 0, 0.25).Taper(Soot, 0.06, 0.22, 0.4, 0.5);
        }

        public void Hourglass()
        {
            Paint glass = Paint.Glossy(0xBCE8FA);
            Paint sand = Paint.Glossy(0xFFC23A);
            Model foot = at.Cylinder(Wood, 0.78, 0.2);
            // Sand and glass share the corner where they meet, so the silhouette has no gap.
            // Change a shared corner in both profiles.
            foot.Lathe(sand, (0.48, 0), (0.54, 0.2), (0.48, 0.42));
            foot.Lathe(glass, (0.48, 0.42), (0.3, 0.64), (0.1, 0.8));
            foot.Lathe(sand, (0.1, 0.8), (0.3, 0.96), (0.46, 1.16));
            foot.Lathe(glass, (0.46, 1.16), (0.54, 1.4), (0.48, 1.6)).Cylinder(Wood, 0.78, 0.2);
            // The posts are as long as the glass is high, 1.6. They stand at 0.66, between the
            // widest glass at 0.54 and the edge of the plates at 0.78.
            foreach (Model post in foot.Row(2, 1.32))
            {
                post.Cylinder(Gold, 0.06, 1.6);
            }
        }

        public void Clock()
        {
            at.Facing().Cylinder(0xFFFBEE, 0.9, 0.2).Torus(Gold, 0.9, 0.15);
            at.Up(1).Cylinder(Gold, 0.1, 0.16).Cylinder(Gold, 0.24, 0.16);
            Model hub = at.At(0.24, 0);
            hub.Limb(Soot, (0, 0, 0.54), 0.08, 0.05);
            // Points right and down, to about four o'clock.
            hub.Limb(RedCloth, (0, 0.36, -0.22), 0.09, 0.06);
            foreach (Model mark in at.Facing().Up(0.2).Ring(8, 0.65))
            {
                mark.Ball(Iron, 0.05);
            }
        }

        public void Bell()
        {
            at.Lathe(Gold, (0.9, 0), (0.88, 0.14), (0.68, 0.36), (0.6, 0.7), (0.56, 1.05), (0.42, 1.34), (0.2, 1.48),
                (0, 1.5))
                .Up(0.12).Facing().Torus(Gold, 0.16, 0.07);
            at.Up(0.04).Torus(Gold, 0.88, 0.08);
            // Hangs in front of and below the rim, since the closed bell would hide a clapper at
            // its centre.
            at.At(0.3, 0.1, -0.2).Ball(Copper, 0.24);
        }

        public void Flask(Paint brew)
        {
            Paint glass = Paint.Glossy(0xCDEEFA);
            // The brew ends at the corner where the glass begins, which marks the level of the
            // liquid.
            at.Lathe(brew, (0, 0), (0.4, 0.02), (0.6, 0.15), (0.74, 0.32), (0.82, 0.52), (0.84, 0.7), (0.82, 0.87),
                (0.76, 1.02));
            Model neck = at.Lathe(glass, (0.76, 1.02), (0.56, 1.3), (0.28, 1.48), (0.26, 1.85));
            neck.Torus(glass, 0.28, 0.09);
            neck.Cone(Wood, 0.2, 0.32, 0.26);
            at.At(0.82, 0, 0.62).Star(Paint.Glossy(0xFFF2B0), 0.32);
        }

        public void Helmet(Paint metal, Paint plume)
        {
            Model socket = at.Cylinder(metal, 0.78, 0.8).Dome(metal, 0.78, 0.72).Up(-0.05).Cylinder(Gold, 0.17, 0.16);
            foreach (int feather in Enumerable.Range(0, 5))
            {
                // The five feathers fan from 28 degrees on one side to -84 on the other. Each
                // stands 0.06 further back and is a little longer than the last.
                socket.At(-0.06 * feather, 0).Roll(28 - 28 * feather).Up(0.34)
                    .Egg(plume, 0.12, 0.17, 0.38 + 0.03 * feather);
            }

            at.Up(0.82).Torus(Gold, 0.78, 0.085);
            at.Torus(metal, 0.78, 0.07);
            // The slit follows the shell at radius 0.72. With its own 0.11 it reaches 0.83 and
            // shows in front of the metal at 0.78.
            at.Tube(Soot, 0.11, 0.11, Point.Polar(-48, 0.72, 0.56), Point.Polar(-24, 0.72, 0.54), (0.72, 0, 0.52),
                Point.Polar(24, 0.72, 0.54), Point.Polar(48, 0.72, 0.56));
            at.At(0.72, 0, 0.08).Box(Soot, 0.18, 0.2, 0.45);
        }

        public void Target()
        {
            foreach (int ring in Enumerable.Range(0, 4))
            {
                // Radii run 1, 0.75, 0.5, 0.25, and each disc is 0.01 thicker than the last. With
                // equal thickness their fronts would coincide and the inner rings would not stand
                // out. The last one is red.
                at.Facing().Cylinder(ring % 2 == 0 ? Canvas : Treasures.RedEnamel, 1 - 0.25 * ring, 0.2 + 0.01 * ring);
            }

            at.Facing().Up(0.1).Torus(Wood, 1, 0.11);
            Model nock = at.At(0.2, 0).Along((1, 0.55, 0.75)).Cylinder(DarkWood, 0.055, 1.1);
            foreach (Model feather in nock.Ring(3, 0))
            {
                feather.Plate(BlueCloth, 0.04, (0, -0.2), (0.22, 0), (0.22, 0.3), (0, 0.15));
            }
        }
    }
}
