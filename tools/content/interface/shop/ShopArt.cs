/*
 * Declares the shop's wares, the glints on its gem packs and two wide banners. Packs turns an
 * array of models into numbered sprites and exports, and Declare then adds three twinkle clips to
 * each gem export. Glints is read by pack and twinkle, so it needs a row for each model in
 * Wares.Gems and a spot for each of the Twinkles.
 */
using KJGame.Content.Buildings;
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;
using static KJGame.Content.Interface.Palette;

namespace KJGame.Content.Interface;

/// <summary>The pictures of what the shop sells, and the banners of its offers.</summary>
public sealed class ShopArt : IContentSource
{
    private const int Width = 360;
    private const int Height = 300;
    /// <summary>
    /// At 30 frames a second the loop lasts 2.2 seconds. The count should divide by Twinkles, so
    /// that the offsets are whole: 0, 22 and 44.
    /// </summary>
    private const int TwinkleFrames = 66;
    private const int Twinkles = 3;

    /// <summary>Where each gem pack glints, in design pixels from its centre.</summary>
    private static readonly (int X, int Y)[][] Glints =
    [
        [(-30, -70), (80, 20), (-90, 30)],
        [(-20, -100), (100, 70), (-90, 80)],
        [(0, -100), (60, -60), (-90, 90)],
        [(-30, -30), (50, -10), (110, 100)],
        [(0, -110), (-90, -20), (90, -10)],
    ];

    public IEnumerable<string> Inputs =>
    [
        "tools/content/interface/drawing", "tools/content/interface/icons", "tools/content/interface/shop",
        "tools/content/buildings",
    ];

    public void Declare(Catalog catalog)
    {
        SheetPlan shop = catalog.Bundle("shop").Sheet();
        shop.Still("offer_vip", () => Ware(Wares.RoyalCushion));
        ExportPlan[] gemPacks = Packs(shop, "gem", Wares.Gems);
        foreach ((int pack, ExportPlan export) in gemPacks.Index())
        {
            foreach (int twinkle in Enumerable.Range(0, Twinkles))
            {
                // The offset makes the glints flare in turn. Twinkle 1 at frame 50 shows (50 + 22)
                // % 66 = 6, so it flares from frame 44 on, while twinkle 2 flares from frame 22.
                export.Clip(shop.Frames($"{export.Name}_twinkle_{twinkle + 1:00}", TwinkleFrames,
                    frame => Twinkle(Glints[pack][twinkle],
                        (frame + twinkle * TwinkleFrames / Twinkles) % TwinkleFrames)), fps: 30);
            }
        }

        Packs(shop, "food", Wares.Food);
        Packs(shop, "gold", Wares.Coins);
        Packs(shop, "shield", Wares.Shields);
        Packs(shop, "stone", Wares.Stones);
        catalog.Bundle("vip").Sheet().Still("vip_banner", () => Banner(0x8A42D8, Wares.RoyalCushion));
        catalog.Bundle("offers").Sheet().Still("offer_banner", () => Banner(Orange, Wares.Presents));
    }

    /// <summary>
    /// Spreading into an array runs the Select at once. Callers that drop the result rely on this,
    /// since a lazy sequence would leave their exports unmade.
    /// </summary>
    private static ExportPlan[] Packs(SheetPlan shop, string kind, Action<Model>[] models) =>
    [
        .. shop.Frames($"{kind}_pack", models.Length, i => Ware(models[i]), firstNumber: 1)
            .Select(sprite => shop.Bundle.Export(sprite.Name).Shape(sprite)),
    ];

    private static Picture Ware(Action<Model> build) => Studio.Shot(build, Width, Height, elevation: 22);

    /// <summary>It flares for a third of the loop and is a faint spark for the rest.</summary>
    private static Picture Twinkle((int X, int Y) spot, int frame)
    {
        const int Reach = 32;
        // The argument goes from 0 to 1 over frames 0 to 22, then on to 2.95 at frame 65. The cast
        // prevents a whole-number division, which would give 0 at frame 11 and not 0.5.
        float flare = (float)Ease.Hump(frame * (double)Twinkles / TwinkleFrames);
        // The pivot stands for the pack's centre: for the spot (-30, -70) it is (62, 102), which
        // puts the middle of the square, (32, 32), at that spot. It counts from the untrimmed
        // square, so it is set before Trim.
        return Pen.Sketch(2 * Reach, 2 * Reach, canvas =>
        {
            canvas.RotateDegrees(20 * flare, Reach, Reach);
            canvas.Sparkle(Reach, Reach, 2 + (Reach - 2) * flare);
        }).PivotedAt(Reach - spot.X, Reach - spot.Y).Trim();
    }

    private static Picture Banner(Rgb colour, Action<Model> prize) => Picture.Draw(1200, 400, canvas =>
    {
        SKPath edge = Rounded(3, 3, 1197, 397, 26);
        canvas.Blend(edge, colour.Deeper(0.2), colour.Deeper(0.6));
        canvas.Within(edge, () =>
        {
            canvas.Rays(910, 210, 760, colour.Lighter(0.6), 0.5, count: 18);
            canvas.Glow(910, 210, 330, 0xFFF0B8, 0.85);
            canvas.Place(Studio.Shot(at => at.CoinHeap(0.7, 0.5), 230, 150, 22), 705, 330);
            canvas.Place(Studio.Shot(Wares.Gems[0], 170, 140, 22), 1100, 325);
            canvas.Place(Studio.Shot(prize, 400, 360, 22), 910, 205);
            var dice = new Dice(5);
            for (int i = 0; i < 12; i++)
            {
                canvas.Sparkle((float)dice.Between(640, 1170), (float)dice.Between(30, 280),
                    (float)dice.Between(8, 24));
            }
        });
        // The yellow line spans 5.5 to 12.5 from the border and the ink reaches in to 6, so they
        // meet without a gap; the ink goes last to cover the overlap.
        canvas.Stroke(Rounded(9, 9, 1191, 391, 20), Yellow, 7);
        canvas.Stroke(edge, Ink, 6);
    });
}
