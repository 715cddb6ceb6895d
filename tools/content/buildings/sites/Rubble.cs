/*
 * Builds the wreckage shown for destroyed buildings, walls and traps. A building from the Ruins
 * table gets broken walls from Stumps, a heap from Debris and, on top, its own remnant; the small
 * things in the scraps table get a heap alone. Each entry's position in its table seeds its Dice,
 * so the result is repeatable. Adding entries at the end of a table leaves the existing ruins as
 * they are, while inserting or reordering changes those whose position shifts.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// What is left of a building: scorched ground, stumps of wall, and a remnant that tells what it was.
/// </summary>
internal static class Rubble
{
    private static readonly Paint Ash = new(0x5E5046, Pattern.Mottled, 0.14);
    private static readonly Paint Charred = new(0x4A342A, Pattern.Grain, 0.1);
    private static readonly Paint Broken = Tier.Bricks(0xAAA298);

    /// <summary>Family, footprint, the colour of the scattered shards, and the remnant.</summary>
    private static readonly (string Family, int Size, Paint Shards, Action<Model> Remnant)[] Ruins =
    [
        ("academy", 3, 0x36B5A8, at => at.Pitch(14).Box(0x9C2A3A, 0.55, 0.75, 0.06).Box(Canvas, 0.48, 0.68, 0.09)),
        ("air_turret", 3, 0x4CB8F0,
            at => at.Tube(Wood, 0.1, 0.05, (-0.2, -0.7, 0), (0.15, -0.2, 0.2), (0.1, 0.4, 0.3))),
        ("altar_of_the_ancients", 4, Bone, at => at.Up(1.1).Roll(160).Sword(Steel, Gold, 1.5)),
        ("ancient_beam_tower", 3, Gold, DeadCrystal),
        ("ancient_blast_tower", 3, Gold, at => at.Up(0.2).Pitch(-40).Roll(25).Skull(0.8)),
        ("ancient_harvester", 3, AncientStone,
            at => at.At(0, -0.4, 0.1).Roll(-70).Cone(Steel, 0.02, 0.7, 0.28).Prism(Copper, 6, 0.32, 0.15)),
        ("ancient_stone_storage", 3, AncientStone, DeadCrystal),
        ("ancient_university", 3, 0x2FB0B8,
            at => at.At(0, 0.5, 0.15).Roll(82).Cylinder(Plaster, 0.17, 1).Box(Plaster, 0.42, 0.42, 0.1)),
        ("beastiary", 4, Straw, at => at.Tube(Bone, 0.18, 0.03, (0, 0.6, 0), (0.2, 0, 0.4), (0, -0.5, 0.8))),
        ("castle", 4, 0x3D8FE8, at => at.Roll(24).FlagPole(1.2).Flag(RedCloth.Shade(0.75), 0.6)),
        ("earthshaker", 3, Iron, at => at.Roll(28).Prism(Iron, 8, 0.52, 0.45, 0.8).Prism(Steel, 8, 0.44, 0.08)),
        ("electricity_tower", 3, Copper, FallenCoil),
        ("food_storage", 3, Straw, at => FoodStorage.Pumpkin(at.Roll(25), 0.3)),
        ("garrison", 3, 0xDC4634, at => at.Up(0.15).Pitch(-55).Shield(BlueCloth, Steel, 0.34)),
        ("gold_extractor", 3, Gold, at => at.Up(0.2).Pitch(-55).Wheel(Wood, Iron, 0.5)),
        ("gold_vault", 3, Gold, at => at.Pitch(12).Box(DarkPlanks, 0.7, 1, 0.1).CoinHeap(0.22, 0.08)),
        ("ground_turret", 3, Wood,
            at => at.At(0, 0.5, 0.1).Roll(72).Cone(Iron, 0.28, 0.85, 0.22).Pipe(Iron, 0.27, 0.17, 0.14)),
        ("hidden_bunker", 2, Moss, at => at.Pitch(18).Cylinder(DarkPlanks, 0.36, 0.06)),
        ("mystic_lodge", 3, 0x9150DC, at => at.Roll(38).Spire(Tier.Shingles(0x7444B0), 0.52, 0.85)),
        ("oskil_lobber", 3, Wood, at => at.Up(0.15).Blob(Stone, 0.34, 2)),
        ("scout_tower", 3, GreenCloth, at => at.Up(0.1).Pitch(16).Turn(20).Box(Planks, 0.9, 0.9, 0.08)),
        ("watchful_oak", 3, Foliage,
            at => at.Lathe(Bark, (0.65, -0.1), (0.45, 0.15), (0.4, 0.4)).CrystalCluster(CutWood, 0.55, 1, 7)),
    ];

    public static void Declare(Workshop workshop)
    {
        foreach ((int seed, (string family, int size, Paint shards, Action<Model> remnant)) in Ruins.Index())
        {
            workshop.WithOwnShadow($"destroyed_{family}", model =>
            {
                // Stumps and Debris each receive a fresh Dice with the same seed, so a change in
                // the number of draws in one does not disturb the other.
                Stumps(model, size, new Dice(seed));
                Debris(model, size * 0.42, new Dice(seed), Broken, shards);
                // The remnant is raised by 0.16 to stand clear of the ash, and turned so that its
                // +x faces the viewer.
                remnant(model.Up(0.16).Turn(Model.Front));
            });
        }

        (string Family, double Radius, Paint Bulk, Paint Shards)[] scraps =
        [
            ("wall", 0.36, Wood, CutWood), ("wall_stone", 0.38, Broken, Stone), ("bomb_mode0", 0.4, Ash, Iron),
            ("bomb_mode1", 0.4, Ash, Steel), ("brutal_bomb", 0.8, Ash, RedCloth),
                ("air_ice_trap", 0.4, Iron, Snares.Ice),
            ("mushroom", 0.4, Moss, RedCloth),
        ];
        // Seeds start from 0 again here, independently of the table above.
        foreach ((int seed, (string family, double radius, Paint bulk, Paint shards)) in scraps.Index())
        {
            workshop.WithOwnShadow($"destroyed_{family}", model => Debris(model, radius, new Dice(seed), bulk, shards));
        }
    }

    /// <summary>
    /// Leaves broken pieces of wall along the four sides and drops charred beams across the middle.
    /// For size 3, reach is 0.99 and each side has six places 0.33 apart.
    /// </summary>
    private static void Stumps(Model model, int size, Dice dice)
    {
        double reach = size * 0.33;
        // Sides 0 and 1 are the far ones. There a piece survives three times in four, against two
        // in four on the near sides. The filter draws from the dice lazily, in turn with the
        // heights below, so collecting the pieces first would change every ruin.
        foreach ((int side, Model wall) in model.Ring(4, reach).Index())
        {
            // The two far walls stand higher and frame the heap.
            foreach (Model piece in wall.Row(2 * size, reach / size).Where(_ => dice.Below(4) > side / 2))
            {
                // The extra 0.02 makes neighbouring pieces overlap. Far pieces reach up to 0.2
                // times size, or 0.6 for size 3, and near ones only 0.3, so as not to hide the
                // heap.
                piece.Box(Broken, 0.22, reach / size + 0.02, dice.Between(0.12, side < 2 ? 0.2 * size : 0.3));
            }
        }

        foreach (Model foot in model.Ring(size, reach * 0.85, dice.Between(0, 90)))
        {
            // The negative pitch tips the beams inwards, 55 to 78 degrees from upright, so that
            // they lie almost flat.
            foot.Turn(dice.Spread(50)).Pitch(-dice.Between(55, 78))
                .Box(Charred, 0.12, 0.12, reach * dice.Between(0.6, 1));
        }
    }

    /// <summary>
    /// Scatters pieces over a flat bed of ash. The bed's seed is the first draw, so a draw added
    /// before it alters the whole heap.
    /// </summary>
    private static void Debris(Model model, double radius, Dice dice, Paint bulk, Paint shards)
    {
        model.Scale(1, 1, 0.11).Blob(Ash, radius, dice.Below(99), 0.25);
        // The number grows with the area: a radius of 1.26, for a building of size 3, gives 42
        // pieces, and 0.4 gives 11.
        for (int i = 0; i < 7 + radius * radius * 22; i++)
        {
            // The square root spreads the pieces evenly over the disc; without it they would crowd
            // the centre. Turning by 137.5 degrees each time avoids visible spokes.
            Model spot = model.Toward(i * 137.5, radius * Math.Sqrt(dice.Between(0.02, 0.95)), 0.06 + radius * 0.03)
                .Turn(dice.Between(0, 360)).Pitch(dice.Spread(30));
            // Pieces take turns as flat shards, blocks and rough stones, so the three kinds come
            // in nearly equal numbers.
            if (i % 3 == 0)
            {
                spot.Box(shards, dice.Between(0.12, 0.26), dice.Between(0.08, 0.16), 0.05);
            }
            else if (i % 3 == 1)
            {
                spot.Block(bulk, dice.Between(0.2, 0.32), 0.15, 0.13);
            }
            else
            {
                spot.Rock(bulk.With(Pattern.Mottled).Shade(0.85), dice.Between(0.07, 0.15), i);
            }
        }
    }

    private static void DeadCrystal(Model at) => at.Roll(20).CrystalCluster(StoneMagazine.Spent, 0.8, 2, 4);

    private static void FallenCoil(Model at)
    {
        for (int turn = 0; turn < 4; turn++)
        {
            // Rolling before moving up strings the rings along the fallen axis, 0.22 apart, with
            // radii shrinking from 0.32 to 0.2.
            at.At(0, 0.35, 0.12).Roll(70).Up(0.22 * turn).Torus(Copper, 0.32 - 0.04 * turn, 0.06);
        }
    }
}
