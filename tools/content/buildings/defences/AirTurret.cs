/*
 * Declares the air turret structures, each made of a still tower and a part set on top of it.
 * Declare picks a tier for each level and hands the workshop callbacks: Tower draws the body and
 * Ballista the weapon that aims. From level 3 it adds a second-mode structure, with BombPots on
 * the same Tower. Both tops are raised to Deck, and Tower sizes its walls from Deck too, so they
 * stay joined.
 */
namespace KJGame.Content.Buildings;

/// <summary>A tower with a ballista that points at the sky or, in its second mode, a cluster of bomb pots.</summary>
internal static class AirTurret
{
    private const int AimFrames = 9;

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(5))
        {
            var tier = Tier.Spread(level, 5, firstRank: 3);
            workshop.Structure(Workshop.Name("air_turret", level), model => Tower(model, tier))
                .Aim(model => Ballista(model.Up(Deck(tier)), tier), restsAt: "000");
            if (level >= 3)
            {
                // The pots look the same whichever way the tower aims.
                Structure bomber =
                    workshop.Structure(Workshop.Name("air_turret", 1, level), model => Tower(model, tier));
                SpritePlan pots = bomber.Part("top", model => BombPots(model.Up(Deck(tier)), tier));
                bomber.Export.Clip([.. Enumerable.Repeat(pots, AimFrames)], paused: true);
            }
        }
    }

    private static double Deck(Tier tier) => 0.95 + 0.3 * tier.Growth;

    private static void Tower(Model model, Tier tier)
    {
        Model terrace = model.Plinth(tier, 2.2);
        // Wall, trim and planks add up to Deck - 0.14, which leaves 0.14 for the plinth, as Deck
        // is measured from the ground. With Growth 0 that is 0.65 + 0.12 + 0.04 = 0.81 under a
        // deck at 0.95.
        double height = Deck(tier) - 0.3;
        terrace.Prism(tier.Wall, 8, 0.82, height, 0.8).Prism(tier.Trim, 8, 0.8, 0.12).Cylinder(Planks, 0.62, 0.04);
        foreach (Model corner in terrace.Ring(4, 0.72, 45))
        {
            corner.Turn(90).Plate(tier.Footing, 0.26, (-0.52, 0), (0.1, 0), (0.1, height * 0.9), (-0.5, 0.2));
        }

        terrace.Toward(Model.Left, 0.7, height - 0.05).Pitch(-8).Banner(0x4CB8F0, 0.34, height * 0.8);
        terrace.Toward(Model.Right, 0.7, height - 0.05).Pitch(-8).Banner(0x4CB8F0, 0.34, height * 0.8);
    }

    private static void Ballista(Model deck, Tier tier)
    {
        deck.Cylinder(Iron, 0.36, 0.08).Taper(DarkWood, 0.36, 0.36, 0.34, 0.7);
        Model stock = deck.Up(0.5).Pitch(-28).Scale(1.08 + 0.2 * tier.Growth);
        stock.Block(Wood, 1.3, 0.22, 0.15);
        stock.At(0.42, 0).Block(tier.Metal, 0.2, 0.34, 0.22);
        foreach (Model side in stock.BothSides())
        {
            Model tip = side.Tube(tier.Rank < 5
                ? DarkWood
                : tier.Metal, 0.095, 0.045, (0.44, 0.1, 0), (0.36, 0.5, 0), (0.06, 0.86, 0));
            tip.Ball(tier.Jewel ?? tier.Metal, 0.085);
            // The string starts at the limb's last point, so the two must change together. It ends
            // at y = 0, where the mirrored half meets it.
            side.Rod(Canvas, (0.06, 0.86, 0), (-0.48, 0, 0.11), 0.02);
            side.At(-0.5, 0.17).Turn(90).Wheel(Iron, tier.Metal, 0.14, 4);
            side.Face(0x4CB8F0, (-0.5, 0, 0.14), (-0.56, 0.17, 0.2), (-0.3, 0.15, 0.2), (-0.16, 0, 0.14));
        }

        // Pitched by 90, the shaft lies along the stock from -0.5 to 0.75, where the head takes
        // over.
        stock.At(-0.5, 0, 0.13).Pitch(90).Cylinder(CutWood, 0.045, 1.25)
            .Faceted(tier.Jewel ?? Steel, 4, (0.05, -0.05), (0.15, 0), (0, 0.38));
    }

    private static void BombPots(Model deck, Tier tier)
    {
        Model drum = deck.Cylinder(Iron, 0.5, 0.16);
        // Four pots lean outwards and a fifth stands upright in the middle, raised by 0.22.
        foreach (Model pot in drum.Ring(4, 0.3).Select(foot => foot.Pitch(20)).Append(drum.Up(0.22)))
        {
            Model mouth = pot.Cone(Iron, 0.2, 0.46, 0.22).Pipe(tier.Metal, 0.26, 0.17, 0.09);
            mouth.Up(-0.02).Ball(Paint.Glossy(0xE04434), 0.18);
            mouth.Up(0.15).Cylinder(Rope, 0.025, 0.1);
        }
    }
}
