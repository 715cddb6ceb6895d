/*
 * Declares the blast tower in both modes as a still base with a separate skull and crystal on top.
 * Build draws the base and the sockets, while Head and Crystal each serve two clips, one for ready
 * and one for recharging, told apart by the paint and phase they are given. The clips take their
 * numbers from the order of the calls, so that order must stay.
 */
namespace KJGame.Content.Buildings;

/// <summary>A carved skull that spits blasts of ancient stone; it grows horns in its second mode.</summary>
internal static class BlastTower
{
    private const double Neck = 0.95;

    private static readonly Paint Eyes = Paint.Light(0x62F5E2);

    public static void Declare(Workshop workshop)
    {
        foreach ((int mode, int level) in Workshop.ModesAndLevels(2))
        {
            var tier = Tier.Of(level + 6);
            Structure tower =
                workshop.Structure(Workshop.Name("ancient_blast_tower", mode, level), model => Build(model, tier));

            // The game shows clips 0 and 1 while the tower is ready, 2 and 3 while it recharges.
            tower.Export
                .Clip(tower.Cycle("active_crystal", 30,
                (model, phase) => Crystal(model, AncientStone with { Glow = 0.6f }, 0.1, phase)), order: 2)
                .Clip(tower.Cycle("active_skull", 1, (model, _) => Head(model, tier, mode, Eyes)), order: 1)
                .Clip(tower.Cycle("inactive_crystal", 1, (model, _) => Crystal(model, StoneMagazine.Spent, -0.1, 0)),
                worldOnly: true, order: 2)
                .Clip(tower.Cycle("inactive_skull", 16, (model, phase) => Head(model, tier, mode, Dimmed(phase))),
                worldOnly: true, order: 1);
            tower.Ammunition((model, rounds) => StoneMagazine.Rounds(model, rounds));
        }
    }

    /// <summary>
    /// At a hump of 1 the mix is half soot and half eye colour. The paint is built from a colour
    /// alone, so nothing else that Paint.Light gives Eyes is carried over.
    /// </summary>
    private static Paint Dimmed(double phase) => new(Soot.Colour.Mix(Eyes.Colour, 0.5 * Ease.Hump(phase)));

    private static void Build(Model model, Tier tier)
    {
        Model terrace = model.Plinth(tier, 2.4);
        terrace.Prism(tier.Footing, 8, 0.98, 0.25, 0.92).Prism(tier.Wall, 8, 0.82, Neck - 0.5, 0.85)
            .Prism(tier.Trim, 8, 0.8, 0.11);
        // The sockets take three of the four corners at this same 0.86 reach; the pillar takes the
        // one left.
        terrace.At(0.86, 0.86).Taper(tier.Wall, 0.4, 0.4, 0.6, 0.7).Finial(tier);
        StoneMagazine.Sockets(model, tier);
    }

    private static void Head(Model model, Tier tier, int mode, Paint eyes)
    {
        Model head = model.Up(Neck + 0.62).Turn(Model.Front).Pitch(-24);
        head.Skull(1.25, eyes, Bone.With(Pattern.Mottled, 0.2));
        head.Up(0.38).Pipe(tier.Metal, 0.46, 0.3, 0.14);
        foreach (Model point in mode == 0 ? head.Up(0.5).Ring(7, 0.4) : [])
        {
            point.Pitch(12).Cone(tier.Metal, 0.09, 0.24);
        }

        foreach (Model side in mode == 1 ? head.BothSides() : [])
        {
            side.Tube(tier.Jewel ?? Iron, 0.2, 0.03, (0, 0.5, 0.15), (0.05, 0.92, 0.3), (0.15, 0.95, 0.85));
        }
    }

    /// <summary>
    /// The head leans back by 24 degrees, so the crystal is set back as well to stay over it. The
    /// ready clip holds it at 0.95 + 1.6 + 0.1 = 2.65 and the recharging one at 2.45, before the
    /// wave is added.
    /// </summary>
    private static void Crystal(Model model, Paint paint, double lift, double phase) =>
        model.At(0.16, 0.16, Neck + 1.6 + lift + 0.06 * Ease.Wave(phase)).Turn(120 * phase).Diamond(paint, 0.24, 0.7);
}
