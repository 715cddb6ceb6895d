/*
 * Models three bandit homes and hands them to the workshop, which declares a sprite and a ground
 * shadow for each. The tent stands on the bare ground; the shack and the hall first lay a plinth
 * and set out the rest from its top. Both take their materials from Rough.
 */
namespace KJGame.Content.Buildings;

/// <summary>The bandits' homes in the campaign: a hide tent, a plunder shack and the chief's hall.</summary>
internal static class BanditCamp
{
    public static readonly Paint Colours = 0xA82430;

    private static readonly Paint Hide = new(0xB88A58, Pattern.Plates, 0.5);
    /// <summary>
    /// Only two paints change; the rank stays 1, so plinths in this tier still get their kerb of
    /// field stones.
    /// </summary>
    private static readonly Tier Rough = Tier.Of(1) with { Wall = DarkPlanks, Roof = Tier.Shingles(0x8E3434) };

    public static void Declare(Workshop workshop)
    {
        workshop.Structure("bandit_building2x2_lvl01", Tent);
        workshop.Structure("bandit_building3x3_lvl01", Shack);
        workshop.Structure("bandit_building4x4_lvl01", Hall);
    }

    public static void Tent(Model model)
    {
        model.Cone(Hide, 0.8, 1.3, 0.1);
        // The band is about 0.02 wider than the hide at both its edges, so it must change along
        // with the cone.
        model.Up(0.55).Cone(Colours, 0.52, 0.16, 0.44);
        // Leans back by 28 degrees to lie on the hide, whose side slopes in by 0.7 over 1.3.
        model.Toward(Model.Left + 20, 0.79).Pitch(-28).Plate(Soot, 0.06, (-0.24, 0), (0.24, 0), (0, 0.6));
        foreach (Model pole in model.Ring(5, 0, 20))
        {
            pole.Rod(DarkWood, (0.86, 0, 0), (-0.16, 0, 1.7), 0.04);
        }

        model.At(-0.2, -0.85).Sack(Canvas, 0.3);
    }

    private static void Shack(Model model)
    {
        Model yard = model.Plinth(Rough, 2.55, 0.08);
        Model foot = yard.At(0.2, 0.25).Turn(Model.Left);
        foot.Storey(Rough, 1.6, 1.4, 0.85).GableRoof(Rough.Roof, Planks, DarkWood, 1.6, 1.4, 0.65);
        foot.At(0.8, 0).Door(Rough, 0.5, 0.62);
        // At 0.98 the skull clears the roof, which overhangs the wall at 0.8 by 0.13.
        foot.At(0.98, 0, 1.15).Turn(20).Skull(0.38);
        foot.Toward(90, 0.7, 0.7).Banner(Colours, 0.4, 0.55);
        yard.At(0.7, -0.9).Barrel(0.42);
        yard.At(-0.2, -0.95).Crate(0.42).Sack(Canvas, 0.3);
        yard.At(-0.85, -0.85).CoinHeap(0.24, 0.16);
    }

    private static void Hall(Model model)
    {
        Model yard = model.Plinth(Rough, 3.5, 0.08);
        Model foot = yard.At(0.25, 0.25);
        Model top = foot.Prism(DarkPlanks, 8, 1.2, 1.05).Prism(DarkWood, 8, 1.28, 0.1);
        top.Spire(Rough.Roof, 1.42, 1.15).FlagPole(0.6).Flag(Soot, 0.7);
        foot.Toward(Model.Left, 1.12).Door(Rough, 0.55, 0.75);
        foot.Toward(Model.Right, 1.12, 0.85).Banner(Colours, 0.46, 0.7);
        top.Toward(Model.Front, 1.15, 0.32).Pitch(-25).Skull(0.6, Fire);
        foreach (Model tusk in top.Ring(4, 1.15))
        {
            tusk.Tube(Bone, 0.11, 0.02, (0, 0, 0.1), (0.35, 0, 0.25), (0.45, 0, 0.7));
        }

        // Leaves a gateway in the side at x = -1.55 by dropping its five middle stakes. The rows
        // of the neighbouring sides end at x = -1.45, so the test spares them.
        IEnumerable<Model> palisade = yard.Ring(4, 1.55).SelectMany(side => side.Row(11, 0.29))
            .Where(stake => stake.Position.X > -1.5 || Math.Abs(stake.Position.Y) > 0.7);
        foreach ((int seed, Model stake) in palisade.Index())
        {
            stake.Pitch(14).Stake(0.09, 0.3 + 0.15 * Noise.Hash(seed));
        }

        yard.At(-1.05, -1.05).Brazier(Iron, 0.26).Flames(0.42);
    }
}
