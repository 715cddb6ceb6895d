/*
 * Declares the beam tower in both modes and ties three kinds of drawing to each one. Build draws
 * the still obelisk with its empty sockets, Lenses draws the moving crystals for both clips, and
 * StoneMagazine.Rounds fills the sockets by ammunition. The two clips differ in paint, length and
 * height: the recharging lenses hang 0.15 lower and look spent.
 */
namespace KJGame.Content.Buildings;

/// <summary>An obelisk that feeds on ancient stone and burns through one great lens, or three small ones.</summary>
internal static class BeamTower
{
    private const double Focus = 2.4;

    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(3))
        {
            var tier = Tier.Of(level + 5);
            Structure tower =
                workshop.Structure(Workshop.Name("ancient_beam_tower", mode, level), model => Build(model, tier, mode));

            // The game shows clip 0 while the tower is ready and clip 2 while it recharges.
            tower.Export
                .Clip(tower.Cycle("active", 20,
                (model, phase) => Lenses(model.Up(Focus), AncientStone with { Glow = 0.6f }, mode, phase)))
                .Clip(tower.Cycle("inactive", 15, (model, phase) =>
                Lenses(model.Up(Focus - 0.15), StoneMagazine.Spent, mode, phase)), worldOnly: true, number: 2);
            tower.Ammunition((model, rounds) => StoneMagazine.Rounds(model, rounds));
        }
    }

    private static void Build(Model model, Tier tier, int mode)
    {
        Model terrace = model.Plinth(tier, 2.3);
        Model shaft = terrace.Taper(tier.Footing, 1.3, 1.3, 0.3, 0.9).Box(tier.Trim, 1.1, 1.1, 0.07);
        Model cap = shaft.Taper(tier.Wall, 0.95, 0.95, 1.15, 0.58).Taper(tier.Trim, 0.56, 0.56, 0.16, 1.35);
        // Each panel starts at the shaft's side and leans in with it: the half width falls by
        // 0.475 x 0.42 = 0.2 over a height of 1.15, which is close to 10 degrees.
        foreach (Model face in shaft.Ring(4, 0.47))
        {
            face.Pitch(-10).Up(0.15).Box(AncientStone, 0.04, 0.1, 0.6).Up(0.14).Diamond(AncientStone, 0.12, 0.3, 4);
        }

        foreach (Model prong in mode == 0 ? cap.Ring(2, 0.3, Model.East) : cap.Ring(4, 0.3))
        {
            double height = mode == 0 ? 0.7 + 0.4 * tier.Growth : 0.3;
            // In the first mode the prongs curl back in to 0.3 + 0.14 = 0.44 from the axis, around
            // the one lens; in the second they spread out to 0.8.
            prong.Tube(tier.Metal, 0.13, 0.025, (0, 0, -0.05), (0.32, 0, height * 0.4),
                (mode == 0 ? 0.14 : 0.5, 0, height));
        }

        StoneMagazine.Sockets(model, tier);
    }

    private static void Lenses(Model centre, Paint crystal, int mode, double phase)
    {
        Model hovering = centre.Up(0.06 * Ease.Wave(phase));
        if (mode == 0)
        {
            hovering.Turn(60 * phase).Diamond(crystal, 0.34, 1);
            return;
        }

        // The lenses stand 120 degrees apart, so a turn of 120 per cycle puts each where the next
        // one began and the loop closes without a jump.
        foreach (Model lens in hovering.Ring(3, 0.32, 120 * phase))
        {
            lens.Diamond(crystal, 0.19, 0.62);
        }
    }
}
