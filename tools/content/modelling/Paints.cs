/*
 * Keeps one shared set of ready-made Paint values for the models to draw on. Each entry starts
 * from the record's constructor, from a bare colour, or from one of Paint's factory methods, which
 * set gloss, mirroring and glow together. Paint is an immutable record whose Shade and With return
 * changed copies, so a caller can vary an entry without altering it for everyone else.
 */
namespace KJGame.Content;

/// <summary>The materials that the whole game shares, so that everything looks like one world.</summary>
public static class Paints
{
    public static readonly Paint Wood = new(0xB9783C, Pattern.Grain, 0.1);
    public static readonly Paint DarkWood = new(0x7C4A28, Pattern.Grain, 0.1);
    /// <summary>
    /// A bare number goes through Paint's conversion from int, so the result is plain, with no
    /// gloss and no glow.
    /// </summary>
    public static readonly Paint CutWood = 0xEBC588;
    /// <summary>
    /// The last number is the width of one plank in tiles: at 0.17 about six fit across a tile (1 /
    /// 0.17 = 5.9).
    /// </summary>
    public static readonly Paint Planks = new(0xC98A48, Pattern.Planks, 0.17);
    public static readonly Paint DarkPlanks = new(0x8A552E, Pattern.Planks, 0.14);
    public static readonly Paint Bark = new(0x8A5A36, Pattern.Thatch, 0.5);
    public static readonly Paint Straw = new(0xE9BC55, Pattern.Thatch, 0.3);
    public static readonly Paint Rope = 0xDDBF85;
    public static readonly Paint Canvas = 0xF4E6C6;
    public static readonly Paint Leather = 0x96582F;
    public static readonly Paint Plaster = new(0xF6E4BE, Pattern.Mottled, 0.5);
    public static readonly Paint Bone = Paint.Glossy(0xF5EBD0);

    public static readonly Paint Stone = new(0xB4B0AA, Pattern.Mottled, 0.3);
    public static readonly Paint DarkStone = new(0x7A7884, Pattern.Mottled, 0.3);
    public static readonly Paint Masonry = new(0xD3CBBD, Pattern.Bricks, 0.19);
    public static readonly Paint Earth = new(0xA88A5C, Pattern.Mottled, 0.09);
    public static readonly Paint Soot = 0x2A2129;

    public static readonly Paint Iron = Paint.Metal(0x626B7E);
    public static readonly Paint Steel = Paint.Metal(0xB9C5D6);
    public static readonly Paint Copper = Paint.Metal(0xDB8044);
    public static readonly Paint Gold = Paint.Metal(0xFFC42A);

    /// <summary>The ancient stone that is mined, stored and spent.</summary>
    public static readonly Paint AncientStone = Paint.Gem(0x35E2D0);
    public static readonly Paint Sapphire = Paint.Gem(0x58C4FF);
    public static readonly Paint Amethyst = Paint.Gem(0xB968FF);
    public static readonly Paint Ruby = Paint.Gem(0xFF4460);
    public static readonly Paint Emerald = Paint.Gem(0x4FE05A);

    public static readonly Paint RedCloth = 0xDC3A32;
    public static readonly Paint BlueCloth = 0x2F7FE0;
    public static readonly Paint GreenCloth = 0x3B9E48;
    public static readonly Paint Foliage = new(0x5DB53A, Pattern.Leaves, 0.15);
    public static readonly Paint Needles = new(0x2F9150, Pattern.Leaves, 0.16);
    public static readonly Paint Moss = new(0x76AE3E, Pattern.Mottled, 0.12);
    public static readonly Paint Water = Paint.Glossy(0x45B4E6);

    public static readonly Paint Fire = Paint.Light(0xFF7A1C);
    public static readonly Paint FireCore = Paint.Light(0xFFE468);
    /// <summary>
    /// Built directly, because Paint.Light would set Glow to 1, where the outline and shadow
    /// vanish.
    /// </summary>
    public static readonly Paint Lamplight = new(0xFFD470) { Glow = 0.7f };
}
