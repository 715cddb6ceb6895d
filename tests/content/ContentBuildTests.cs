/*
 * Runs the content build over a small made-up catalog in a temporary directory, then opens the
 * written bundles to check sprites, layout bytes, incremental rebuilding, failures and the texture
 * budget. Build makes a new catalog on each call, so what carries over between two builds of a
 * test is the files on disk. Draw counts its calls in _drawn, which is how Build tells whether
 * work was redone. The atlas packing test stands apart and calls Atlas.Pack directly.
 */
using KJGame.Engine;

namespace KJGame.Content.Tests;

/// <summary>Builds a tiny catalog in a scratch repository and reads the result back as the game would.</summary>
public sealed class ContentBuildTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("veyra-content").FullName;
    private int _drawn;
    private bool _drawsNothing;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has a scratch directory of its own,
    /// removed here with what was built in it.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void BothResolutionsShowASpriteAtTheSamePlaceAndSize()
    {
        Build();

        foreach (string resolution in new[] { "highres", "lowres" })
        {
            Sprite sprite = Read($"ab/town_{resolution}_tex.ab").Sprites["hut"];
            // Follows from Draw's 40 by 20 picture with pivot (10, 15) at 200 pixels per unit:
            // left is -10/200 = -0.05, bottom is -(20-15)/200 = -0.025, and the size is 40/200 by
            // 20/200.
            Assert.Equal(new Rect(-0.05f, -0.025f, 0.2f, 0.1f), sprite.Bounds);
        }
    }

    [Fact]
    public void TheLayoutListsAnExportsShapesAndThenItsClips()
    {
        Build();

        // Each read moves this one reader forward, so the assertions below must stay in the order
        // of the layout's fields.
        using var layout = new BinaryReader(new MemoryStream(Read("ab/town.ab").Files["town.tex"]));
        (string, int, bool) Element() => (layout.ReadString(), layout.ReadInt32(), layout.ReadBoolean());
        object[] Shape() => [Element(), layout.ReadInt32(), Element()];

        Assert.Equal((1, "hut", 0), (layout.ReadInt32(), layout.ReadString(), layout.ReadInt32()));
        Assert.Equal([1, ("shape0", 0, false), 1, ("hut", 0, false)], [layout.ReadInt32(), .. Shape()]);
        Assert.Equal((1, ("movieclip4", 1, false)), (layout.ReadInt32(), Element()));
        // The clip's start frame, paused flag and rate as Town declares them, then the count of
        // the two frames read next.
        Assert.Equal((1, true, 12, 2),
            (layout.ReadInt32(), layout.ReadBoolean(), layout.ReadInt32(), layout.ReadInt32()));
        Assert.Equal([("smoke_00", 0, false), ("smoke_01", 0, false)], new[] { Shape()[2], Shape()[2] });
        // ReadByte gives -1 only at the end of the stream, so nothing may follow the last frame.
        Assert.Equal(-1, layout.BaseStream.ReadByte());
    }

    [Fact]
    public void OnlyAChangedInputOrAMissingOutputIsBuiltAgainAndToTheSameBytes()
    {
        Build();
        byte[] first = File.ReadAllBytes(Output("ab/town_highres_tex.ab"));
        Assert.False(Build());

        // Town names plans.txt as its input. The first build ran without that file, so its
        // appearing counts as a change.
        File.WriteAllText(Path.Combine(_root, "plans.txt"), "changed");
        Assert.True(Build());

        File.Delete(Output("ab/town_lowres_tex.ab"));
        File.WriteAllText(Output("leftover.ogg"), "no longer declared");
        Assert.True(Build());
        Assert.False(File.Exists(Output("leftover.ogg")));
        // The sheet has been through two more builds by now, and its bytes must still match the
        // first.
        Assert.Equal(first, File.ReadAllBytes(Output("ab/town_highres_tex.ab")));
    }

    [Fact]
    public void ABlankSpriteFailsTheBuildByNameUntilItIsMended()
    {
        _drawsNothing = true;
        Assert.Contains("hut", Assert.Throws<ContentException>(() => Build()).Message);

        _drawsNothing = false;
        // No input changed since the failure, so this passes only if the failed build was not
        // taken as up to date.
        Assert.True(Build());
    }

    [Fact]
    public void TexturesPastTheBudgetFailTheBuildCountingThoseThatWereNotRemade()
    {
        Build(withField: true);
        // Four bytes per pixel, summed over the high resolution pages of both bundles.
        long decoded = new[] { "ab/town_highres_tex.ab", "ab/field_highres_tex.ab" }
            .SelectMany(path => Read(path).Textures.Values).Sum(page => page.Width * page.Height * 4L);

        // Only town's input changes; field keeps its old output, yet its pages must still count
        // for a limit of one byte less to be exceeded.
        File.WriteAllText(Path.Combine(_root, "plans.txt"), "changed");
        string mistake = Assert.Throws<ContentException>(() => Build(decoded - 1, withField: true)).Message;
        Assert.Contains("more than", mistake);

        Assert.True(Build(decoded, withField: true));
    }

    [Fact]
    public void AFullSheetSpillsOntoMorePagesAndOnlyEqualPicturesShareRoom()
    {
        static Picture Marked(int index)
        {
            var picture = new Picture(900 + index * 37 % 500, 700 + index * 53 % 600);
            picture.Pixels[0] = (uint)index;
            return picture;
        }

        // Index 20 wraps to 0, so sprite20 repeats sprite0's 900 by 700 picture while the other
        // twenty differ in size.
        List<Page> pages = Atlas.Pack("town", Enumerable.Range(0, 21).Select(i => ($"sprite{i}", Marked(i % 20))));

        Assert.True(pages.Count > 1);
        Assert.All(pages, page => Assert.InRange(Math.Max(page.Width, page.Height), 1, Atlas.LargestPage));
        // Lists pairs on one page that lie closer than the gap. TakeWhile stops at the placement
        // itself, so a pair comes up once and nothing is paired with itself.
        var touching =
            from page in pages
            from a in page.Placements
            from b in page.Placements.TakeWhile(b => b != a)
            where a.Left < b.Left + b.Picture.Width + Atlas.Gap && b.Left < a.Left + a.Picture.Width + Atlas.Gap
            where a.Top < b.Top + b.Picture.Height + Atlas.Gap && b.Top < a.Top + a.Picture.Height + Atlas.Gap
            select (b.Name, a.Name);
        Assert.Equal([("sprite0", "sprite20")], touching);
    }

    /// <summary>Returns whether anything was drawn.</summary>
    private bool Build(long budget = long.MaxValue, bool withField = false)
    {
        var catalog = new Catalog();
        catalog.AddBundle("town");
        catalog.Add(new Town(Draw));
        if (withField)
        {
            catalog.AddBundle("field");
            // A recipe of its own, as sprites of one name and recipe would be one and the same.
            catalog.Add(new Town(() => Draw(), "field", "field.txt"));
        }

        // Reset before the run, so that the result speaks of this build alone.
        _drawn = 0;
        new ContentBuild(catalog, _root, TextWriter.Null) { HighResolutionBudget = budget }.Run();
        return _drawn > 0;
    }

    private Picture Draw()
    {
        // An atomic increment keeps the count right even when pictures are drawn on several
        // threads.
        Interlocked.Increment(ref _drawn);
        var picture = Picture.Compute(40, 20, (x, _) => ((Rgb)0xFF8000).WithAlpha(_drawsNothing ? 0 : x));
        return picture with { Pivot = new(10, 15), PixelsPerUnit = 200 };
    }

    private string Output(string path) => Path.Combine(_root, "artifacts", "content", path);

    /// <summary>
    /// The file is read into memory first, so no open handle hinders a later rebuild or the
    /// deletion in Dispose.
    /// </summary>
    private Bundle Read(string path) => Bundle.Read(path, new MemoryStream(File.ReadAllBytes(Output(path))));

    private sealed class Town(Func<Picture> draw, string name = "town", string plans = "plans.txt") : IContentSource
    {
        public IEnumerable<string> Inputs => [plans];

        public void Declare(Catalog catalog)
        {
            SheetPlan sheet = catalog.Bundle(name).Sheet();
            sheet.Still("hut", draw)
                .Clip(sheet.Frames("smoke", 2, _ => draw()), fps: 12, startFrame: 1, paused: true, number: 4);
        }
    }
}
