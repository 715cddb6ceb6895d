namespace KJGame.Content.Characters;

/// <summary>What several figures hold, wear or grow. Weapons point up from the fist.</summary>
internal static class Gear
{
    extension(Model at)
    {
        public void RoundShield(Paint field, Paint rim, double radius)
        {
            Model face = at.At(0.07, 0).Pitch(90);
            face.Up(-0.015).Cylinder(DarkWood, radius, 0.015).Dome(field, radius, radius * 0.25);
            face.Torus(rim, radius, radius * 0.12);
            face.Up(radius * 0.2).Dome(Gold, radius * 0.3, radius * 0.25);
        }

        /// <summary>A haft; returns the spot at its far end.</summary>
        public Model Haft(Paint paint, double below, double above) =>
            at.Up(-below).Cylinder(paint, 0.024, below + above);

        /// <summary>A hammer's head that strikes along x.</summary>
        public void HammerHead(Paint body, Paint bands, double radius)
        {
            Model axis = at.Pitch(90).Up(-1.5 * radius);
            axis.Cylinder(bands, radius * 1.1, radius * 0.5).Cylinder(body, radius, radius * 2)
                .Cylinder(bands, radius * 1.1, radius * 0.5);
        }

        /// <summary>A horsehair crest over a helmet whose radius is 1.</summary>
        public void Crest(Paint hair, double height)
        {
            for (int angle = 20; angle >= -85; angle -= 15)
            {
                at.Pitch(angle).Up(1.05 + height / 2).Egg(hair, 0.27, 0.17, height * 0.7);
            }
        }

        /// <summary>A feathered left wing of span 1 that spreads along y.</summary>
        public void Pinion(Paint coverts, Paint tips, double beat)
        {
            Model inner = at.Roll(20 + 38 * beat).Pitch(-12);
            Model outer = inner.Limb(coverts, (0.08, 0.42, 0), 0.09, 0.07).Roll(-10 + 22 * beat);
            for (int i = 0; i < 3; i++)
            {
                inner.At(-0.14, 0.1 + 0.13 * i).Egg(coverts, 0.25, 0.1, 0.035);
            }

            for (int i = 0; i < 5; i++)
            {
                Model quill = outer.Turn(i * 21);
                quill.At(0, 0.33 - 0.02 * i).Egg(tips, 0.085, 0.32 - 0.02 * i, 0.025);
                quill.At(0, 0.15).Egg(coverts, 0.075, 0.19, 0.045);
            }
        }

        /// <summary>The pale arc that a fast blade leaves, in the plane of x and z, ending at +z.</summary>
        public void Swoosh(Pose pose, double reach)
        {
            if (pose.Impact > 0.3 && pose.Phase < 0.5)
            {
                at.Surface(Paint.Light(0xFFF8E0), 8, 1, (along, across) =>
                {
                    Point p = Point.Polar(95 + 65 * along, reach * (1 - 0.3 * across * (1 - along)));
                    return (p.X, 0, p.Y);
                });
            }
        }
    }
}
