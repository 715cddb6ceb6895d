namespace KJGame.Content.Buildings;

/// <summary>
/// The materials of one stage of the village's growth, from timber through stone, iron and gold to crystal. Every
/// building climbs the same ladder, so a glance tells how far along it is.
/// </summary>
/// <param name="Rank">From 1 to 8.</param>
/// <param name="Wall">Walls and towers.</param>
/// <param name="Footing">Plinths and steps.</param>
/// <param name="Trim">Beams, bands and edgings.</param>
/// <param name="Metal">Barrels, blades and fittings.</param>
/// <param name="Roof">Roofs that have no colour of their own.</param>
internal sealed record Tier(int Rank, Paint Wall, Paint Footing, Paint Trim, Paint Metal, Paint Roof)
{
    private static readonly Tier[] Ladder =
    [
        new(1, Planks, Earth, DarkWood, Iron, Straw),
        new(2, Planks.Shade(1.06), Bricks(0xA39C94), DarkWood, Iron, Shingles(0xC4683A)),
        new(3, Bricks(0xBDB5A8), Bricks(0x98928E), Wood, Copper, Shingles(0xE2573A)),
        new(4, Bricks(0xE0D2B8), Bricks(0x9C97A0), new Paint(0xF0E6D2), Steel, Shingles(0x3D8FE8)),
        new(5, Bricks(0xAAB0BA), Bricks(0x787C88), Iron, Steel, Shingles(0x2E6BD0)),
        new(6, Bricks(0xF4ECDC), Bricks(0xB0A8A4), Gold, Gold, Shingles(0x2F7BEA)),
        new(7, Bricks(0x7C7684), Bricks(0x5E5A68), Gold, Gold, Shingles(0xD8323E)),
        new(8, Bricks(0xE6EEFC), Bricks(0x8088B8), Gold, Gold, Shingles(0x8A4CE6)),
    ];

    public bool IsTimber => Rank <= 2;

    /// <summary>The footing in slabs large enough for a floor.</summary>
    public Paint Paving => Footing with { PatternSize = Footing.PatternSize * 1.5 };

    public bool IsGilded => Rank >= 6;

    /// <summary>The crystal that crowns the last two tiers.</summary>
    public Paint? Jewel => Rank switch { 7 => Ruby, 8 => Sapphire, _ => null };

    /// <summary>From 0 at the first tier to 1 at the last, for sizes that grow steadily.</summary>
    public double Growth => (Rank - 1) / 7.0;

    public static Tier Of(int rank) => Ladder[Math.Min(rank, Ladder.Length) - 1];

    /// <summary>
    /// Spreads a building's few levels over the ladder, starting from the tier at which it is unlocked.
    /// </summary>
    public static Tier Spread(int level, int levels, int firstRank) =>
        Of(firstRank + (int)Math.Round((level - 1.0) * (Ladder.Length - firstRank) / (levels - 1)));

    public static Paint Bricks(Rgb colour) => new(colour, Pattern.Bricks, 0.17);

    public static Paint Shingles(Rgb colour) => new(colour, Pattern.Shingles, 0.17) { Gloss = 0.15f };
}
