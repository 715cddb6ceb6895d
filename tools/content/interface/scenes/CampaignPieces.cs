/*
 * Makes the pieces of the campaign maps, in families of numbered variants, and enters them on a
 * sheet. The constructor registers everything: Ground runs once for each land, then Badlands and
 * Void add their own scenery, all of it through Family, and through Modelled where a piece is a 3D
 * model. Family stores each picture as a Lazy that the sheet and the indexer share, so it is drawn
 * on first use and only once. CampaignMap asks the indexer for families by name, so names and the
 * order of variants must agree with it.
 */
using KJGame.Content.Buildings;
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>
/// The ground, scenery and markers that campaign maps are laid out from, for the badlands and for the void.
/// </summary>
internal sealed class CampaignPieces
{
    private const int TileSize = 256;
    /// <summary>
    /// Shared by the models here, so that they appear from one angle and with one kind of outline
    /// on the map. Only the statue changes the scale.
    /// </summary>
    private static readonly Camera Lens = new(38, 34) { HidesUnderground = true, Stretch = 1.15, Outline = 1.1 };
    private static readonly Paint VoidRock = new(0x6A5C8C, Pattern.Mottled, 0.3);

    private readonly SheetPlan _sheet;
    /// <summary>
    /// Keyed by the plain name, without the "campaign_" that the sheet's entries carry.
    /// </summary>
    private readonly Dictionary<string, Lazy<Picture>[]> _families = [];

    public CampaignPieces(SheetPlan sheet)
    {
        _sheet = sheet;
        sheet.Still("campaign_node", () => Node(104, Blue, Silver, isBoss: false));
        sheet.Still("campaign_boss_node", () => Node(140, Red, Yellow, isBoss: true));
        sheet.Still("campaign_path", () =>
            Pen.Sketch(26, 20, canvas => canvas.Emboss(Oval(13, 9, 10, 6.5f), White, 2)));
        // The empty prefix stands for the badlands. CampaignMap.LayGround builds its names with
        // the same two prefixes.
        Ground(string.Empty, 0x9CC450, 0xD2C070, Obstacles.Sandstone, Moss);
        Ground("void_", 0x54467C, 0x7A5C9C, VoidRock.Shade(0.85), VoidRock.Shade(1.25));
        Badlands();
        Void();
    }

    /// <summary>The pictures of a family such as "tree" or "void_rock".</summary>
    public Picture[] this[string family] => [.. _families[family].Select(piece => piece.Value)];

    /// <summary>A great stone with a glowing heart; the second kind has lesser ones about it.</summary>
    public static void Monolith(Model at, int kind)
    {
        at.Prism(VoidRock, 7, 1.1, 0.2).Prism(VoidRock, 7, 0.8, 0.2).Crystal(VoidRock.Shade(0.8), 0.55, 2.2);
        at.Toward(Model.Front, 0.46, 1.5).Diamond(Amethyst, 0.26, 0.85);
        // Kind 0 gets two lesser stones and any other kind four, each tilted and with its own
        // small crystal.
        foreach (Model foot in at.Ring(kind == 0 ? 2 : 4, 1.2, kind == 0 ? 135 : 0))
        {
            foot.Pitch(10).Crystal(VoidRock, 0.24, 1.1).Up(0.28).Diamond(Amethyst, 0.13, 0.36);
        }
    }

    /// <summary>
    /// The size sets only the picture and its middle; the radii are fixed. A boss star reaches 63
    /// pixels from its centre in a half width of 70, so a smaller size would cut it off.
    /// </summary>
    private static Picture Node(int size, Rgb face, Rgb rim, bool isBoss) => Pen.Sketch(size, size, canvas =>
    {
        float middle = size / 2f;
        float radius = isBoss ? 40 : 34;
        canvas.Emboss(isBoss ? Star(middle, middle - 2, 10, 62, 49).Swollen(1) : Disc(middle, middle - 2, 45), rim, 4);
        SKPath field = Disc(middle, middle - 3, radius);
        canvas.Stroke(field, Ink, 5);
        canvas.Blend(field, face.Lighter(0.15), face.Deeper(0.3));
        canvas.Fade(Oval(middle, middle - radius * 0.55f, radius * 0.68f, radius * 0.42f), White, 0.5, 0.05);
    });

    /// <summary>Mottled ground whose opposite edges match.</summary>
    private static Picture Tile(Rgb ground, Rgb patches) => Picture.Compute(TileSize, TileSize, (x, y) =>
    {
        // Adds up the noise of a point and of its copies one tile away, where a tile is 2 wide
        // because x and y run from -1 to 1. Each copy's weight falls with distance, and the
        // weights sum to 1: at x 0.5 they are 0.75 and 0.25. At x 1 and x -1 the same two samples
        // count half each, which is why the edges match.
        float Mottle(float dx, float dy) =>
            Noise.Clouds(5 * (x + dx), 7 * (y + dy), 3) * (1 - Math.Abs(x + dx) / 2) * (1 - Math.Abs(y + dy) / 2);

        (float across, float down) = (x < 0 ? 2 : -2, y < 0 ? 2 : -2);
        float mottle = Mottle(0, 0) + Mottle(across, 0) + Mottle(0, down) + Mottle(across, down);
        return ground.Mix(patches, 0.45 * mottle).WithAlpha(1);
    });

    /// <summary>
    /// Opacity depends on the distance from the middle, made ragged by noise. It is full up to 0.98
    /// - softness and gone at 0.98, so a softness of 0.4 fades from 0.58 outward.
    /// </summary>
    private static Picture Patch(Rgb colour, double opacity, double softness, int seed) =>
        Picture.Compute(260, 160, (x, y) =>
        colour.WithAlpha(opacity * Ease.Step(0.98, 0.98 - softness,
            float.Hypot(x, y) + 0.6 * Noise.Clouds(2.5f * x, 2.5f * y, seed))));

    private static Picture Spots(Rgb colour, int seed) => Picture.Draw(110, 70, canvas =>
    {
        var dice = new Dice(seed);
        for (int i = 0; i < 7; i++)
        {
            float size = (float)dice.Between(2.5, 6);
            SKPath pebble = Oval((float)dice.Between(10, 100), (float)dice.Between(8, 60), size, size * 0.6f);
            canvas.Fill(pebble.Moved(1, 1.5f), Ink, 0.25);
            canvas.Fill(pebble, colour, 0.9);
        }
    });

    private static Picture Crack(int seed) => Picture.Draw(170, 100, canvas =>
    {
        var dice = new Dice(seed);
        foreach (int branch in Enumerable.Range(0, 3))
        {
            (Point tip, double heading) = (new Point(85, 50, 0), seed * 50 + branch * 125);
            foreach (int step in Enumerable.Range(0, 5))
            {
                // The spread is around the branch's fixed heading, not the last stride, so a
                // branch zigzags but does not curl back.
                Point stride = Point.Polar(heading + dice.Spread(50), 16);
                SKPath piece = Path($"M{tip.X:0.#} {tip.Y:0.#}l{stride.X:0.#} {stride.Y * 0.55:0.#}");
                // Glow and core both narrow with each step, the core from 4 to 1.2, so the crack
                // thins toward its tip.
                canvas.Fill(piece.Traced(11 - step), 0xC860FF, 0.4, blur: 4);
                canvas.Stroke(piece, 0xF0B8FF, 4 - 0.7f * step);
                // Flattened by the same 0.55 as the drawn piece; with another factor the next
                // piece would not start where this one ended.
                tip += stride with { Y = stride.Y * 0.55 };
            }
        }
    });

    private static void Cliff(Model at, Paint rock, Paint cap, int seed)
    {
        var dice = new Dice(seed);
        // The centre is put before the ring of five and so has index 0, which gives it the widest
        // column and four layers, more than the columns around it.
        foreach ((int i, Model foot) in at.Ring(5, 0.85, seed * 40).Prepend(at).Index())
        {
            Model column = foot.Turn(dice.Between(0, 60));
            double radius = i == 0 ? 0.95 : dice.Between(0.5, 0.75);
            for (int layer = i == 0 ? 4 : 1 + dice.Below(3); layer > 0; layer--, radius *= 0.92)
            {
                column = column.Turn(dice.Spread(14)).Prism(rock.Shade(dice.Between(0.88, 1.1)), 6, radius, 0.42, 0.95);
            }

            // The loop has shrunk the radius once more after the last layer, so 1.08 brings the
            // cap back to about the width of that layer.
            column.Prism(cap, 6, radius * 1.08, 0.1);
        }
    }

    private static void Spikes(Model at, int seed)
    {
        var dice = new Dice(seed);
        // Seeds 0 to 4 give 3, 4, 5, 3 and 4 spikes.
        foreach (Model foot in at.Ring(3 + seed % 3, 0.35, seed * 70))
        {
            double height = dice.Between(1, 2);
            foot.Tube(Paint.Glossy(0x40345C), 0.26, 0.02, (0, 0, 0), (0.3, 0, height * 0.55), (0.15, 0.1, height));
        }
    }

    private void Ground(string prefix, Rgb ground, Rgb patches, Paint rock, Paint cap)
    {
        Family($"{prefix}base_tile", 1, _ => Tile(ground, patches));
        Family($"{prefix}texture", 4, seed => Patch(patches, 0.6, 0.12, seed));
        // The offset of 9 keeps these patches from repeating the outlines of the texture patches.
        Family($"{prefix}shade", 3, seed => Patch(ground.Deeper(0.3), 0.5, 0.4, seed + 9));
        Family($"{prefix}spots", 3, seed => Spots(patches.Lighter(0.3), seed));
        Modelled($"{prefix}cliff", 4, (at, seed) => Cliff(at, rock, cap, seed));
    }

    private void Badlands()
    {
        // The order matters: CampaignMap.Place picks buildings by their index here, so 3 is the
        // scout tower. The map of the void uses this family and "dead_tree" too.
        string[] buildings =
            ["bandit_building2x2_lvl01", "bandit_building3x3_lvl01", "bandit_building4x4_lvl01", "scout_tower_lvl02"];
        Family("building", buildings.Length, i => Village.ModelOf(buildings[i]).RenderWithShadow(Lens));
        // Rendered at 36 and 48 pixels per tile, so the two variants are the same statue in two
        // sizes.
        Family("redclaw_statue", 2, i =>
            Village.ModelOf("deco_redclaw_statue").RenderWithShadow(Lens with { PixelsPerTile = 36 + 12 * i }));
        Modelled("banner", 2, (at, i) => at.Turn(Model.Front).Cylinder(DarkWood, 0.06, 1.9 + 0.3 * i).Up(-0.1)
            .Banner(i == 0 ? BanditCamp.Colours : Soot, 0.7, 1.1));
        Modelled("stone", 2, (at, seed) => at.Scale(0.7).StoneCluster(seed));
        Modelled("dead_tree", 3, (at, seed) => at.Turn(110 * seed).DeadTree(Obstacles.DeadWood, 1, seed));
        Modelled("rock", 3, (at, seed) => Obstacles.Boulders(at, Obstacles.Granite, seed, Moss));
        Modelled("tree", 3, (at, seed) =>
        {
            // Variant 0 is the broadleaf; 1 and 2 are conifers of size 0.95 and 1.1.
            if (seed == 0)
            {
                at.Broadleaf(Foliage, 1, seed);
            }
            else
            {
                at.Conifer(Needles, 0.8 + 0.15 * seed, seed);
            }
        });
    }

    private void Void()
    {
        Family("void_cracks", 7, Crack);
        Modelled("void_large_stone", 2, (at, kind) => Monolith(at.Scale(1.3), kind));
        Modelled("void_rock", 6, (at, seed) => Obstacles.Boulders(at, VoidRock, seed, moss: null));
        // Variants 0 and 3 are of stone and the other four of amethyst, growing from size 1 to
        // 1.7.
        Modelled("void_shards", 6, (at, seed) =>
            at.CrystalCluster(seed % 3 == 0 ? AncientStone : Amethyst, 1 + 0.14 * seed, seed));
        Modelled("void_spikes", 5, Spikes);
    }

    /// <summary>
    /// Wraps a builder so that its model is built and rendered only when Family's Lazy is first
    /// read.
    /// </summary>
    private void Modelled(string name, int count, Action<Model, int> build) =>
        Family(name, count, i => Model.Of(at => build(at, i)).RenderWithShadow(Lens));

    private void Family(string name, int count, Func<int, Picture> draw)
    {
        Lazy<Picture>[] pieces = [.. Enumerable.Range(0, count).Select(i => new Lazy<Picture>(() => draw(i)))];
        // Throws if the name is already taken, so each family can be declared only once.
        _families.Add(name, pieces);
        // The sheet numbers its frames from 1 while the code counts from 0, so frame 1 is
        // pieces[0].
        _sheet.Frames($"campaign_{name}", count, i => pieces[i].Value, firstNumber: 1);
    }
}
