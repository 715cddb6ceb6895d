/*
 * Renders two frames each of a trumpet and a spear, which differ only in the colour of their
 * cloth. Both are built from their left end along y, seen through one camera, inked, and given a
 * pivot near that end to swing about.
 */
namespace KJGame.Content.Interface;

/// <summary>The trumpets that flank good news and the spears that flank bad. They swing about their left end.</summary>
internal static class Fanfare
{
    private static readonly Camera Lens = new(6, 100);

    public static void Declare(SheetPlan ui)
    {
        ui.Frames("gui_trumpet", 2, i => Shoot(at => Trumpet(at, i == 0 ? BlueCloth : RedCloth)), firstNumber: 1);
        ui.Frames("gui_spear", 2, i => Shoot(at => Spear(at, i == 0 ? 0x6C6878 : 0x8C4448)), firstNumber: 1);
    }

    private static Picture Shoot(Action<Model> build)
    {
        Picture picture = Studio.Stage(at => build(at.At(0, -2.05))).RenderCloseUp(Lens, (0, 0, 0), 440, 240).Inked(3);
        // Building starts 2.05 left of the middle, which centres a trumpet 4 long; the pivot goes
        // to its left end and keeps its rendered height.
        return picture with { Pivot = picture.Pivot with { X = 14 } };
    }

    private static void Trumpet(Model at, Paint cloth)
    {
        Model pipe = at.Turn(-8).Roll(-90);
        // The last point goes back from 4 to 3.7 on the axis, which hollows out the bell.
        pipe.Lathe(Gold, (0.15, 0), (0.07, 0.16), (0.08, 2.6), (0.13, 3.2), (0.26, 3.65), (0.46, 3.92), (0.6, 4),
            (0, 3.7));
        pipe.Up(4).Torus(Gold, 0.58, 0.05);
        foreach (double along in new[] { 1.4, 2.8 })
        {
            pipe.Up(along).Ball(Gold, 0.15);
        }

        Model banner = at.At(0.45, 2.08, -0.45);
        banner.Plate(Gold, 0.03, (-0.6, 0.5), (0.6, 0.5), (0.6, -0.3), (0, -0.6), (-0.6, -0.3));
        // Smaller than the gold plate but thicker, so the cloth covers its middle and leaves a
        // gold border.
        banner.Plate(cloth, 0.06, (-0.52, 0.5), (0.52, 0.5), (0.52, -0.25), (0, -0.51), (-0.52, -0.25));
        banner.At(0.03, 0, 0.04).Star(Gold, 0.32);
    }

    private static void Spear(Model at, Paint rag)
    {
        Model socket = at.Roll(-90).Cylinder(DarkWood, 0.085, 3).Cone(Iron, 0.12, 0.25, 0.09);
        socket.Scale(0.4, 1, 1).Turn(45).Faceted(Steel, 4, (0.06, 0), (0.3, 0.25), (0, 0.88));
        at.At(0.1, 2.3, -0.35).Plate(rag, 0.04,
            (-0.6, 0.42), (0.6, 0.42), (0.56, -0.6), (0.3, -0.25), (0.12, -0.52), (-0.1, -0.18), (-0.34, -0.42),
                (-0.56, -0.05));
    }
}
