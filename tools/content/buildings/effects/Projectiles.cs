/*
 * Declares the sprites of shots and of the shadows beneath flying things. Declare hands the sheet
 * a name and a render callback for each: shots are built as models in a tipped frame, while
 * shadows are radial glows that need no model.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// What the defences shoot, pointing to the right of the screen, and the plain shadows of things in the air.
/// </summary>
internal static class Projectiles
{
    public static readonly Camera InFlight = Camera.Figure;

    public static void Declare(SheetPlan sheet)
    {
        // Tipped so that a shape's own "up" is the direction of flight.
        void Add(string name, Action<Model> build) =>
            sheet.Still($"projectile_{name}",
                () => Model.Of(model => build(model.Turn(Model.East).Pitch(90))).Render(InFlight));

        Add("air_ice_trap", tail => tail.Up(-0.3).CrystalCluster(Snares.Ice, 0.7, 1, 3));
        Add("air_turret", centre => Arrow(centre, 0x4CB8F0));
        // Root steps out of the tipped frame, so the bomb is built upright rather than along the
        // flight.
        Add("air_turret_bomb", centre => Bombs.Bomb(centre.Root.Scale(0.65), Tier.Of(7)));
        Add("ground_turret", centre => centre.Ball(Paint.Glossy(0x444856), 0.17));
        Add("scout_tower", centre => Arrow(centre.Scale(0.62), RedCloth));
        Add("stone_energy_ball", EnergyBall);
        sheet.Still("projectile_oskil_lobber_shadow", () => Shadow(44));
        foreach ((string size, int width) in new[] { ("normal", 52), ("normalplus", 68), ("big", 92), ("vbig", 128) })
        {
            sheet.Still($"shadow_{size}", () => Shadow(width));
        }
    }

    private static void Arrow(Model centre, Paint feathers)
    {
        // Starting 0.45 back sets the arrow about evenly round its spot: a shaft of 0.72 and a
        // head of 0.28 reach from -0.45 to 0.55.
        Model tail = centre.Up(-0.45);
        tail.Cylinder(CutWood, 0.035, 0.72).Faceted(Steel, 4, (0.04, -0.04), (0.13, 0), (0, 0.28));
        tail.Turn(60)
            .Plate(feathers, 0.02, (-0.14, -0.06), (0, 0), (0.14, -0.06), (0.12, 0.14), (0, 0.26), (-0.12, 0.14));
    }

    private static void EnergyBall(Model centre)
    {
        centre.Ball(Paint.Light(0xC8FFF6), 0.2);
        // Down is backwards here, so the limb trails behind the ball.
        centre.Up(-0.03).Limb(Paint.Light(0x35E2D0), (0, 0, -0.55), 0.19, 0.02);
    }

    private static Picture Shadow(int width) =>
        Glows.Radial(width, width * 3 / 4, 0x0C2418, (radius, _) => 0.4 * Ease.Step(1, 0.5, radius));
}
