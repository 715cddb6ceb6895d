/*
 * Models the features of a human head, and the hair and eyewear that go on it, as simple solids
 * placed around the skull. Sizes are fractions of a head radius of 1, so callers pass a spot
 * already scaled to the head, as Body.Head is; x points out of the face, y to the figure's left
 * and z up. Most parts are placed through OnSkull, which turns two angles into a spot on the
 * surface. Features assembles a bare face and calls Eyes and Mouth, which translate the Mood into
 * shapes, while hair, beard, moustache and goggles are added separately.
 */
namespace KJGame.Content.Characters;

/// <summary>An expression.</summary>
internal enum Mood
{
    /// <summary>
    /// Friendly and Joyful share their brows and differ in the mouth; Keen has Friendly's closed
    /// smile under lowered brows.
    /// </summary>
    Friendly,
    Joyful,
    Keen,
    Furious,
    Miserable,
}

/// <summary>Faces and hair, for a head spot whose radius is 1.</summary>
internal static class Faces
{
    public static readonly Paint Fair = 0xFFC79A;
    public static readonly Paint Tanned = 0xE8A26C;
    public static readonly Paint Brown = 0xB06E44;
    public static readonly Paint Ink = 0x2A1820;

    private static readonly Paint White = new(0xFFFFFF) { Glow = 0.01f, Gloss = 0.3f };
    private static readonly Paint Throat = 0x5E1620;

    extension(Model head)
    {
        /// <summary>A spot on the skull that faces outwards, some degrees to the left and up from the nose.</summary>
        public Model OnSkull(double left, double up, double radius = 1) => head.Turn(left).Pitch(-up).At(radius, 0);

        /// <summary>A whole human head without its hair.</summary>
        public void Features(Paint skin, Paint brows, Mood mood, int iris = 0x3C78C8, double nose = 0.17)
        {
            // The skull is a ball of radius 1, the surface that the angles and depths below are
            // measured against.
            head.Ball(skin, 1);
            head.Eyes(iris, brows, mood);
            head.OnSkull(0, -13).Egg(skin with { Colour = skin.Colour.Mix(0xF0705A, 0.25) }, nose, nose, nose * 0.85);
            head.Mouth(mood);
            foreach (Model side in head.BothSides())
            {
                side.OnSkull(88, -6).Egg(skin, 0.17, 0.13, 0.22);
                // The cheeks are sunk to 0.955 and are 0.06 deep, so they rise just 0.015 above
                // the skull and read as a blush.
                side.OnSkull(42, -21, 0.955).Egg(new Paint(skin.Colour.Mix(0xFF6060, 0.28)), 0.06, 0.18, 0.13);
            }
        }

        public void Eyes(int iris, Paint brows, Mood mood, double size = 1, double apart = 24, double up = 4)
        {
            // Positive values pull the brow's inner end down and push its outer end up. Furious
            // (0.15) gives a height of 0.305, with the inner end at 0.155 and the outer at 0.37;
            // Miserable (-0.13) gives 0.51 and 0.249, so the brows slope outwards.
            double frown = mood switch
            {
                Mood.Keen => 0.07,
                Mood.Furious => 0.15,
                Mood.Miserable => -0.13,
                _ => -0.02,
            };
            double open = mood is Mood.Keen or Mood.Furious ? 0.88 : 1;
            foreach (Model side in head.BothSides())
            {
                Model eye = side.OnSkull(apart, up, 0.95).Scale(size, size, size * open);
                // The dark egg sits behind the white but is wider and set higher, so it shows as a
                // line at the sides and top of the eye and not below.
                eye.At(-0.01, 0, 0.025).Egg(Ink, 0.1, 0.235, 0.275);
                eye.Egg(White, 0.125, 0.215, 0.26);
                // Iris, pupil and highlight each reach further out than the layer before (0.145,
                // 0.16, 0.175); otherwise they would vanish inside it.
                eye.At(0.075, -0.03).Egg(iris, 0.07, 0.145, 0.18);
                eye.At(0.11, -0.035).Egg(Ink, 0.05, 0.09, 0.115);
                eye.At(0.15, 0.01, 0.07).Egg(White, 0.025, 0.045, 0.05);
                double height = 0.38 - 0.5 * Math.Max(0, frown);
                eye.Tube(brows, 0.065, 0.04, (0.06, -0.21, height - frown), (0.03, 0, height + 0.03),
                    (-0.04, 0.24, height + frown * 0.7 - 0.04));
            }
        }

        public void Mouth(Mood mood, double down = 32)
        {
            Model mouth = head.OnSkull(0, -down, 0.99);
            if (mood is Mood.Joyful or Mood.Furious)
            {
                // The dome's flat edge is the straight lip. Joy turns it upside down to hang from
                // 0.07, while fury stands it on -0.16. Teeth and tongue are placed from the mouth,
                // not the gape, so they stay the right way up.
                Model gape = mood == Mood.Joyful ? mouth.Up(0.07).Roll(180) : mouth.Up(-0.16);
                gape.Scale(0.2, 1, 1).Dome(Throat, 0.3, 0.27);
                mouth.At(0.04, 0, 0.04).Egg(White, 0.03, 0.2, 0.045);
                mouth.At(0.025, 0, -0.12).Egg(0xF0687A, 0.03, 0.14, 0.06);
                return;
            }

            // A positive curl lifts the corners. The left one gets 1.2 times as much, which makes
            // the line slightly lopsided.
            double curl = mood == Mood.Miserable ? -0.1 : 0.09;
            mouth.Tube(Throat, 0.032, 0.032, (-0.02, -0.24, curl), (0.01, 0, 0), (-0.02, 0.24, curl * 1.2));
        }

        /// <summary>Hair or a hood over the crown and down the back of the head.</summary>
        public void Hair(Paint hair, bool fringe = true)
        {
            // Tipping the cap back by 44 degrees clears the face; the egg below fills the back of
            // the head.
            head.Pitch(-44).Dome(hair, 1.08, 1.12);
            head.At(-0.3, 0, -0.1).Egg(hair, 0.82, 0.97, 0.85);
            for (int tuft = -2; fringe && tuft <= 2; tuft++)
            {
                // Tufts stand 25 degrees apart and drop towards the temples, from 48 degrees up in
                // the middle to 32 at the ends.
                head.OnSkull(tuft * 25, 48 - 4 * tuft * tuft).Roll(tuft * 16 + 18).Egg(hair, 0.17, 0.27, 0.3);
            }
        }

        public void Moustache(Paint hair, double size = 1)
        {
            foreach (Model side in head.OnSkull(0, -23).Scale(size).BothSides())
            {
                side.Tube(hair, 0.13, 0.03, (0.04, 0.1, 0), (-0.02, 0.36, -0.08), (-0.08, 0.62, 0.08));
            }
        }

        public void Beard(Paint hair, double length)
        {
            for (int tress = -4; tress <= 4; tress++)
            {
                // Runs from 1 at the chin to 0 at the outermost tresses, which therefore hang 0.2
                // whatever the length. Dividing by 4.0 keeps the fractions that integer division
                // would lose.
                double middle = 1 - Math.Abs(tress) / 4.0;
                Point root = Point.Polar(tress * 19, 0.86 - 0.26 * middle, -0.3 - 0.62 * Math.Sqrt(middle));
                head.At(root).Limb(hair, (0.18, -0.045 * tress, -0.2 - length * middle), 0.2 + 0.11 * middle, 0.08);
            }
        }

        /// <summary>Round glasses or goggles, some degrees above the eyes.</summary>
        public void Goggles(Paint frame, Paint? glass, double up)
        {
            foreach (Model side in head.BothSides())
            {
                // The angle counts from the nose, as in Eyes, so 4 is level with eyes at their
                // default height. Pitching by 90 degrees makes the ring face outwards.
                Model lens = side.OnSkull(21, up, 1.1).Pitch(90);
                lens.Torus(frame, 0.33, glass is null ? 0.04 : 0.09);
                if (glass is not null)
                {
                    lens.Dome(glass, 0.3, 0.12);
                }
            }
        }
    }
}
