/*
 * Paints a 1920 by 1080 scene from back to front: sky, far mountains and woods, town, then the
 * near banks with their plants. Later steps cover earlier ones, so the order of the four calls in
 * Draw decides what stands before what. The layers overlap to leave no seam: the sky runs down to
 * 760 while the first hill begins at 680 or higher, and that hill runs to 900 while the town's
 * begins at 780 or higher.
 */
using KJGame.Content.Buildings;
using SkiaSharp;
using static KJGame.Content.Interface.Outlines;

namespace KJGame.Content.Interface;

/// <summary>A village on a summer morning. The sky is left open for the logo and the foreground for the bar.</summary>
internal static class LoadingPicture
{
    private const int Width = 1920;
    private const int Height = 1080;
    private static readonly Rgb Haze = 0xD6F0F6;

    public static Picture Draw() => Picture.Draw(Width, Height, canvas =>
    {
        Sky(canvas);
        Distance(canvas);
        Town(canvas);
        Foreground(canvas);
    });

    private static void Sky(SKCanvas canvas)
    {
        canvas.Blend(Rounded(0, 0, Width, 760, 0), 0x2A7FE0, 0x6CC0F6, Haze, 0xFFF4D0);
        canvas.Rays(960, 560, 1300, Palette.White, 0.3, count: 20);
        canvas.Glow(960, 560, 620, 0xFFF6D0, 0.7);
        foreach ((int x, int y, int size) in new[] { (250, 210, 200), (1660, 170, 170), (1420, 380, 120),
            (520, 400, 100), (1860, 400, 130) })
        {
            canvas.Cloud(x, y, size, 0xA8CCF2, x);
        }
    }

    private static void Distance(SKCanvas canvas)
    {
        // The 720 lies below the upper edge of the hill drawn next, which so hides the mountains'
        // feet.
        foreach ((int x, int height) in new[] { (620, 230), (1290, 250), (90, 330), (1830, 300), (350, 390),
            (1570, 370) })
        {
            canvas.Mountain(x, 720, height, 0x7C98D0, Haze, x);
        }

        canvas.Hill("M0 660Q260 590 560 680Q960 640 1340 680Q1640 590 1920 650V900H0Z", 0x8CCB84, 0x5CA860);
        canvas.Woods(new(0, 665), new(640, 705), 30, 24, 1);
        canvas.Woods(new(1280, 705), new(Width, 660), 30, 24, 2);
        // Drawn last here, to veil peaks and woods but not the town. It is strongest at 780, where
        // the town's hill begins at both sides and cuts it off.
        canvas.Fade(Rounded(0, 470, Width, 780, 0), Haze, 0, 0.5);
    }

    private static void Town(SKCanvas canvas)
    {
        canvas.Hill("M0 780Q420 740 700 712Q960 690 1220 712Q1500 740 1920 780V1080H0Z", 0xA6DA58, 0x62AE36);
        SKPath road = Path("M850 825Q690 880 800 930Q900 980 700 1080H1130Q1160 960 930 905Q830 875 915 830Z");
        canvas.Fill(road.Swollen(6), 0x7C9A38, 0.6, blur: 4);
        canvas.Blend(road, 0xF0D89C, 0xD8B070);
        canvas.Gravel(road, 0xD8B070, 7);
        canvas.Woods(new(0, 780), new(330, 765), 7, 50, 3);
        canvas.Woods(new(1600, 765), new(Width, 780), 7, 50, 4);
        (string Export, int X, int Y, int Scale)[] buildings =
        [
            ("scout_tower_lvl05", 660, 755, 58), ("mystical_lodge_lvl04", 1280, 755, 60),
            ("gold_extractor_lvl05", 440, 800, 62), ("food_storage_lvl05", 1500, 805, 64),
            ("garrison_lvl05", 560, 900, 76), ("ground_turret_lvl05", 1300, 900, 80),
        ];
        // Rows run from far to near, because a later building paints over an earlier one: y goes
        // from 755 to 900 while the scale grows from 58 to 80.
        foreach ((string export, int x, int y, int scale) in buildings)
        {
            canvas.Stand(Village.ModelOf(export), x, y, scale);
        }

        canvas.Stand(Village.FlaggedCastle(6), 960, 805, 88);
    }

    private static void Foreground(SKCanvas canvas)
    {
        canvas.Hill("M0 900Q330 900 680 1080H0Z", 0x56A634, 0x2E7C2C);
        canvas.Hill("M1920 900Q1560 910 1220 1080H1920Z", 0x56A634, 0x2E7C2C);
        canvas.Stand(at => at.Broadleaf(Foliage, 1.2, 3), 70, 990, 200);
        canvas.Stand(at => at.Conifer(Needles, 1.25, 2), 1860, 990, 200);
        canvas.Stand(at => at.StoneCluster(), 1640, 1010, 105);
        canvas.Stand(at =>
            at.Turn(Model.Front + 22).Chest(Planks, Gold, 66).Scale(1.1, 1.6, 1.6).CoinHeap(0.5, 0.3), 300, 1030, 95);
        var dice = new Dice(8);
        for (int i = 0; i < 44; i++)
        {
            // Even turns go right of 960 and odd ones left, so x is 1290 to 1900 or 20 to 630 and
            // the middle stays free.
            double outward = dice.Between(330, 940);
            (double x, double y) = (Width / 2 + (i % 2 == 0 ? outward : -outward), dice.Between(1045, 1085));
            Paint petals = dice.Pick(0xFFFFFF, 0xFFD23F, 0xFF7CA8);
            // The lambdas of a for loop share its one i; the copy gives this tuft a number of its
            // own.
            int seed = i;
            canvas.Stand(i % 3 == 0 ? at => at.Flower(petals, 0.3) : at => at.Tuft(seed), x, y, 150);
        }

        canvas.Fade(Rounded(0, 900, Width, Height, 0), 0x0C2418, 0, 0.3);
    }
}
