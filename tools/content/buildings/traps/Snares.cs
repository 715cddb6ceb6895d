/*
 * Registers the ice trap and the mushroom, which share one loop because both have the same levels.
 * Each recipe flattens a blob into a ground patch, then builds on the unflattened model, with the
 * level choosing paint, size and number of parts.
 */
namespace KJGame.Content.Buildings;

/// <summary>
/// The traps that bewitch: an ice bud that shoots at fliers, and a toadstool that transforms whoever treads on it.
/// </summary>
internal static class Snares
{
    public static readonly Paint Ice = Paint.Gem(0x9CE2FF);

    public static void Declare(Workshop workshop)
    {
        foreach (int level in Workshop.Levels(2))
        {
            workshop.WithOwnShadow(Workshop.Name("air_ice_trap", level), model => IceBud(model, level));
            workshop.WithOwnShadow(Workshop.Name("mushroom", level), model => Toadstools(model, level));
        }
    }

    private static void IceBud(Model model, int level)
    {
        Paint metal = level == 1 ? Steel : Gold;
        model.Scale(1, 1, 0.14).Blob(0xEEF8FF, 0.46, level);
        Model cup = model.Cone(Iron, 0.22, 0.18, 0.3).Pipe(metal, 0.33, 0.22, 0.06);
        // Level 1 passes 0.65 and 4 to the cluster, level 2 passes 0.85 and 6. The small drop
        // sinks the crystals into the cup.
        cup.Up(-0.08).CrystalCluster(Ice, 0.45 + 0.2 * level, level, 2 + 2 * level);
    }

    private static void Toadstools(Model model, int level)
    {
        Paint cap = Paint.Glossy(level == 1 ? 0xE8443C : 0xB04CE8);
        model.Scale(1, 1, 0.15).Blob(Moss, 0.44, level);
        model.At(0.05, 0.05).Roll(8).Toadstool(cap, 0.58 + 0.08 * level);
        model.At(-0.14, -0.34).Roll(15).Toadstool(cap, 0.26);
        // Level 2 adds a third toadstool to the two above.
        if (level == 2)
        {
            model.At(-0.36, 0.08).Pitch(-15).Toadstool(cap, 0.32);
        }
    }
}
