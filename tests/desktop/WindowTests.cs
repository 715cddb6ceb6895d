/*
 * Checks drawing and input in a real window, and repeats the main drawing check on the headless
 * backend. The showcase tests go through Start, which builds one fixed scene, and CheckShowcase,
 * which compares chosen points of the screenshot with expected colours by way of At and IsNear.
 * The page tests write bundles to a temporary folder, load them through LoadPageBundle and judge
 * the resulting picture, while the memory test uploads a mip chain directly. Real input comes from
 * xdotool, so a test has to run frames afterwards until the game has noticed it.
 */
using System.Diagnostics;
using static KJGame.Engine.Elements;

namespace KJGame.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// A distance in RGB with channels from 0 to 1: a single channel may be off by about 5 steps of
    /// 255.
    /// </summary>
    private const float ColorTolerance = 0.02f;

    /// <summary>
    /// Start hands Add to the showcase as its tap callback. xUnit makes a new instance for each
    /// test, so the list starts empty.
    /// </summary>
    private readonly List<string> _tapped = [];

    [Fact]
    public void The_headless_backend_draws_everything_in_its_place()
    {
        using var game = Start(new HeadlessBackend());

        CheckShowcase(game.Screenshot("showcase-headless"));
    }

    [WindowFact]
    public void The_window_draws_everything_in_its_place()
    {
        using var game = Start(new WindowBackend("Test"));

        CheckShowcase(game.Screenshot("showcase-window"));
    }

    [WindowFact]
    public void The_real_mouse_and_keyboard_reach_the_right_controls_after_a_resize()
    {
        var window = new WindowBackend("Test") { Size = new Vector2(900, 700) };
        using var game = Start(window);
        // Click derives screen positions from window.Size, so the new size must be in force before
        // the first click.
        game.Until(() => window.Size == new Vector2(900, 700));
        var field = game.Find("Name").Get<TextField>();

        Click(game, window, "Shop");
        Click(game, window, "Name");
        Xdotool("type Ann");
        game.Until(() => field.Text == "Ann");
        Xdotool("key Escape");
        game.Until(() => Controls.BackPressed);

        // Pressed and released before the game looks again: the click counts all the same.
        Click(game, window, "Shop", atOnce: true);
        game.Until(() => _tapped.Count == 2);

        Assert.Equal(["Shop", "Shop"], _tapped);
        Assert.False(game.Host.IsQuitting);
        Assert.Equal(Color.Black, game.Screenshot("showcase-resized")[450, 40]);
    }

    [WindowFact]
    public void A_page_left_to_its_first_draw_holds_no_file_meanwhile_then_shows_as_one_decoded_ahead()
    {
        using var game = new GameDriver(new WindowBackend("Test"));
        var folder = Directory.CreateTempSubdirectory("veyra-pages-");
        try
        {
            var ahead = LoadPageBundle(game, folder.FullName, "ahead", Plain(Color.Red), onFirstDraw: false);
            var late = LoadPageBundle(game, folder.FullName, "late", Plain(Color.Blue), onFirstDraw: true);
            // Drawn is part of the condition so that each turn of the wait also draws.
            game.Until(() => Drawn(game) && ahead.EncodedBytes == 0);
            Assert.Equal(0, late.EncodedBytes);

            // The squares span 100 to 500 and 700 to 1100 across, and 100 to 500 upwards, so the
            // probes at (300, 300) and (900, 300) hit their centres.
            var canvas = ScreenCanvas("Interface", 1000,
                Image("Ahead", "ahead").Size(400, 400).Anchor(Edge.BottomLeft, 100, 100),
                Image("Late", "late").Size(400, 400).Anchor(Edge.BottomLeft, 700, 100));
            Group("Pages", Group("Camera").With(new Camera { OrthographicSize = 5.4f }), canvas).SetParent(null);
            var picture = game.Seconds(1).CheckNothingIsMissing().Screenshot("pages-window");

            Assert.True(IsNear(Color.Red, At(picture, 300, 300)), "the page decoded ahead");
            Assert.True(IsNear(Color.Blue, At(picture, 900, 300)), "the page decoded at its first draw");
            Assert.Equal(0, late.EncodedBytes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Drawn(GameDriver game)
    {
        game.Host.Draw();
        return true;
    }

    [WindowFact]
    public void A_page_taken_into_storage_of_its_final_size_shows_each_size_as_one_loaded_size_by_size()
    {
        using var game = new GameDriver(new WindowBackend("Test"));
        var folder = Directory.CreateTempSubdirectory("veyra-sizes-");
        try
        {
            // Odd sides, so that every halving rounds down, and a pattern that differs from pixel to pixel.
            var page = LoadPageBundle(game, folder.FullName, "pattern", Pattern(601, 451), onFirstDraw: false);
            // One width enlarges the 601 pixel page and the others shrink it, down to about a
            // fiftieth, so that different reduced sizes come into play.
            float[] widths = [901, 450, 150, 50, 12];
            // Each image starts 20 after the end of the one before: at 20, 941, 1411, 1581 and
            // 1651.
            var canvas = ScreenCanvas("Interface", 1000, [.. widths.Select((width, index) =>
                Image($"Size{index}", "pattern").Size(width, width * 451 / 601)
                    .Anchor(Edge.BottomLeft, 20 + widths.Take(index).Sum(before => before + 20), 100))]);
            Group("Pages", Group("Camera").With(new Camera { OrthographicSize = 5.4f }), canvas).SetParent(null);
            var fixedStorage = game.Seconds(1).CheckNothingIsMissing().Screenshot("sizes-fixed-storage");

            // The first picture relies on the flag being true. Only the way of loading changes
            // here: Apply is called on the same page in the same scene.
            TextureUploader.LoadsIntoFixedStorage = false;
            page.Apply();
            var sizeBySize = game.Seconds(1).Screenshot("sizes-size-by-size");

            Assert.True(fixedStorage.Pixels.AsSpan().SequenceEqual(sizeBySize.Pixels), "the same picture");
        }
        finally
        {
            // The flag is static and would otherwise carry over into later tests.
            TextureUploader.LoadsIntoFixedStorage = true;
            folder.Delete(recursive: true);
        }
    }

    [WindowFact]
    public void A_large_page_on_its_way_to_the_card_takes_the_room_of_its_sizes_once()
    {
        using var window = new WindowBackend("Test");
        using var chain = MipChain.Of(new Texture("large", Pattern(3001, 2001)), withReductions: true);
        // The full size has 6,005,001 pixels and the reductions add about a third, which makes
        // some 32 MB at 4 bytes each. A second copy of the full size would add 24 MB and break the
        // upper bound of 130 percent.
        var cardBytes = (long)chain.Length * sizeof(uint);
        using var process = Process.GetCurrentProcess();

        // Taken after the chain is built, so that the chain's own memory belongs to the baseline.
        var before = ResetPeakMemory(process);
        var id = TextureUploader.Load(chain, 3001, 2001);
        // Process caches its figures until refreshed. The peak does not fall when the texture is
        // unloaded.
        process.Refresh();
        Raylib_cs.Rlgl.UnloadTexture(id);

        // Size by size, the software driver held the full size twice.
        Assert.InRange(process.PeakWorkingSet64 - before, cardBytes * 9 / 10, cardBytes * 13 / 10);
    }

    /// <summary>
    /// On Linux, this write lowers the recorded peak to the current resident size, so that the peak
    /// of an earlier test does not count. The return value is the baseline to subtract.
    /// </summary>
    private static long ResetPeakMemory(Process process)
    {
        const string ResetPeak = "5";
        File.WriteAllText("/proc/self/clear_refs", ResetPeak);
        process.Refresh();
        return process.WorkingSet64;
    }

    /// <summary>
    /// Packs one page and one sprite of the same name that covers it whole, so that Image can ask
    /// for it by that name.
    /// </summary>
    private static Texture LoadPageBundle(GameDriver game, string folder, string name, Bitmap page, bool onFirstDraw)
    {
        var writer = new BundleWriter();
        writer.AddPage(name, page.EncodePng());
        var (width, height) = (page.Width, page.Height);
        writer.AddSprite(new SpriteRecord(name, name, new Rect(0, 0, width, height), new(width / 2, height / 2), width));
        var file = Path.Combine(folder, $"{name}.ab");
        File.WriteAllBytes(file, writer.ToBytes());
        using var stream = File.OpenRead(file);
        var loading = Bundles.LoadAsync($"ab/{name}.ab", stream, onFirstDraw);
        // Frames run while the bundle loads, and the stream stays open until the load has
        // completed.
        game.Until(() => loading.IsCompleted);
        return loading.Result.Textures[name];
    }

    private static Bitmap Plain(Color color)
    {
        const int Side = 64;
        var page = new Bitmap(Side, Side);
        for (var at = 0; at < Side * Side; at++)
        {
            page[at % Side, at / Side] = color;
        }

        return page;
    }

    /// <summary>
    /// The casts keep the low 8 bits, so the values wrap: at x = 10, y = 0 the first byte is 370 -
    /// 256 = 114. All four bytes of a pixel vary.
    /// </summary>
    private static Bitmap Pattern(int width, int height)
    {
        var page = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var at = (y * width + x) * Bitmap.BytesPerPixel;
                (page.Pixels[at], page.Pixels[at + 1]) = ((byte)(x * 37 + y * 11), (byte)(x * 5 ^ y * 3));
                (page.Pixels[at + 2], page.Pixels[at + 3]) = ((byte)(x * y), (byte)(96 + x + y));
            }
        }

        return page;
    }

    /// <summary>
    /// Probe positions are display pixels with y counted upwards, whatever the size of the picture.
    /// Some come in pairs on both sides of an edge: the list row shows at y = 210 and is cut off by
    /// the mask at y = 190.
    /// </summary>
    private static void CheckShowcase(Bitmap picture)
    {
        (string What, int X, int Y, Color Expected)[] probes =
        [
            ("the higher order over a later sibling", 310, 840, Color.Red),
            ("the lower order", 420, 840, Color.Blue),
            ("a doubled tint", 660, 840, new Color(1, 0.5f, 0)),
            ("greyscale", 960, 840, new Color(0.587f, 0.587f, 0.587f)),
            ("additive particles", 1260, 840, Showcase.Grass with { R = 1 }),
            ("a list row inside the mask", 120, 210, Theme.Blue),
            ("the same row beyond the mask", 120, 190, Showcase.Grass),
            ("the first cell", 605, 595, Theme.Purple),
            ("the last cell", 940, 400, Theme.Gold),
            ("the last cell's rounded corner", 995, 345, Showcase.Grass),
            ("a bar's filled part", 1550, 1012, Theme.Gold),
            ("a bar's empty part", 1850, 1012, Theme.Ink),
        ];
        Assert.All(probes, probe => Assert.True(IsNear(probe.Expected, At(picture, probe.X, probe.Y)), probe.What));

        // Samples 700 by 150 display points, 105,000 in all. Exact shapes are not pinned down
        // here: each ink must merely show up, without filling the area.
        var story = Enumerable.Range(1100, 700)
            .SelectMany(_ => Enumerable.Range(400, 150), (x, y) => At(picture, x, y));
        Color[] inks = [Color.White, Theme.Ink, Theme.Gold];
        Assert.All(inks, ink => Assert.InRange(story.Count(pixel => IsNear(ink, pixel)), 300, 40_000));
    }

    /// <summary>
    /// Scales a display point to the picture and flips y, since picture rows count from the top.
    /// Thus y must be at least 1: y = 0 would give the row after the last.
    /// </summary>
    private static Color At(Bitmap picture, int x, int y) =>
        picture[x * picture.Width / Display.Width, (Display.Height - y) * picture.Height / Display.Height];

    private static bool IsNear(Color a, Color b) =>
        new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length() < ColorTolerance;

    /// <summary>
    /// Turns the target's place into a share of the display, then into a screen position inside the
    /// fitted area of the window. Screen y runs downwards, so a share of 0.75 upwards becomes 0.25
    /// from the top.
    /// </summary>
    private static void Click(GameDriver game, WindowBackend window, string target, bool atOnce = false)
    {
        var (share, display) = (game.PointOf(target) / Display.Size, Display.FitInto(window.Size));
        var point = window.Position + display.Min + display.Size * share.WithY(1 - share.Y);
        if (atOnce)
        {
            Xdotool($"mousemove {(int)point.X} {(int)point.Y} sleep 0.2 click 1 sleep 0.2");
            return;
        }

        // Waiting between press and release makes the game see the touch begin and end in separate
        // frames.
        Xdotool($"mousemove {(int)point.X} {(int)point.Y} mousedown 1");
        game.Until(() => Controls.TouchCount == 1);
        Xdotool("mouseup 1");
        game.Until(() => Controls.TouchCount == 0);
    }

    /// <summary>
    /// Blocks until xdotool exits, so this thread runs no game frames meanwhile.
    /// </summary>
    private static void Xdotool(string arguments)
    {
        using var process = Process.Start("xdotool", arguments);
        process.WaitForExit();
    }

    private GameDriver Start(IBackend backend)
    {
        var game = new GameDriver(backend);
        Showcase.Build(_tapped.Add).SetParent(null);
        return game.Seconds(1).CheckNothingIsMissing();
    }
}
