/*
 * Reads a small binary layout built in memory and checks how its export is played, ordered and
 * scaled. Layout writes the bytes, Mill loads them and binds the part names to sprites of 50 by
 * 100, and the tests hand the result to a world renderer or to an interface image. Views move only
 * when UpdateView is called, so each test decides exactly how much time passes. The game driver is
 * created anew for each test and disposed after it.
 */
namespace KJGame.App.Tests;

/// <summary>Reading a layout, and showing its export in the world and in the interface.</summary>
public sealed class SpriteSheetTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_layout_that_ends_early_fails_whatever_count_it_claims()
    {
        // Dropping the final byte leaves the last field short, so the reader has to fail rather
        // than return a partial sheet.
        Assert.Throws<EndOfStreamException>(() => new TextureObjectSheet().LoadFromBinaryData(Layout()[..^1]));
        // These four bytes are the little-endian integer 2147483647, read as the leading count.
        // Failure must come from running out of data, not from first reserving room for that many
        // entries.
        Assert.Throws<EndOfStreamException>(() => new TextureObjectSheet().LoadFromBinaryData([255, 255, 255, 127]));
    }

    /// <summary>
    /// A step of 0.25 seconds at four frames a second moves one frame, starting from frame0, so the
    /// first picture seen is frame1. After frame2 a looping clip goes round to frame0 and on, a
    /// held one stays on frame2, and otherwise it returns to frame0 and remains there.
    /// </summary>
    [Theory]
    [InlineData(true, false, "frame1 frame2 frame0 frame1")]
    [InlineData(false, true, "frame1 frame2 frame2 frame2")]
    [InlineData(false, false, "frame1 frame2 frame0 frame0")]
    public void A_clip_loops_holds_or_rests(bool loops, bool stopAtLast, string expected)
    {
        var renderer = SheetElements.ExportRenderer("Mill", shapes: 2, clips: 1);
        renderer.Sprite = Mill();
        var clip = renderer.GetMovieClip(0);
        (clip.Loops, clip.StopAtLast) = (loops, stopAtLast);

        var shown = Enumerable.Range(0, 4).Select(_ =>
        {
            renderer.UpdateView(0.25f);
            return clip.Node.FindInChildren<WorldSprite>()?.Sprite?.Name;
        });

        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void A_clip_plays_again_when_its_export_comes_back_after_a_still_spell()
    {
        var renderer = SheetElements.ExportRenderer("Mill", shapes: 2, clips: 1);
        renderer.Sprite = Mill();
        renderer.Sprite = null;
        // This step passes while no export is shown. It must neither advance the clip, which would
        // give frame2 at the end, nor leave it stopped, which would give frame0.
        renderer.UpdateView(0.25f);
        renderer.Sprite = Mill();
        // The clip is fetched only after the export is back, so the check concerns the clip now in
        // use.
        var clip = renderer.GetMovieClip(0);

        renderer.UpdateView(0.25f);

        Assert.Equal("frame1", clip.Node.FindInChildren<WorldSprite>()?.Sprite?.Name);
    }

    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 0)]
    public void Chunks_add_their_offsets_to_the_base_order_unless_a_group_holds_it(bool isGrouped, int added)
    {
        var renderer = SheetElements.ExportRenderer("Mill", shapes: 2, clips: 1);
        if (isGrouped)
        {
            renderer.With(new SortGroup());
        }

        renderer.Node.SetParent(null);
        renderer.Sprite = Mill();
        renderer.SortingOrder = 1000;

        var sprites = renderer.Node.AllInChildren<WorldSprite>();
        // Without a group, the roof's order is 1000 + 101 + 5 = 1106; the shadow's offset is 0 and
        // the clip's 3, giving 1101 and 1104. With a group the 1000 is left out of the parts, yet
        // the renderer still reports it.
        Assert.Equal([added + 106, added + 101, added + 104], sprites.Select(sprite => sprite.SortingOrder));
        Assert.Equal(1000, renderer.SortingOrder);
        renderer.Sprite = null;
        // Clearing the export empties the sprites of the parts already made; the part objects
        // themselves remain usable.
        Assert.All(sprites, sprite => Assert.Null(sprite.Sprite));
    }

    [Fact]
    public void An_image_leaves_out_world_parts_stacks_the_rest_and_fits_its_box()
    {
        var image = _game.Show(SheetElements.ExportPicture("Mill"));
        image.SetIsPausedFromClip(true);

        image.ShowFitted(Mill(), new Vector2(300, 200));
        image.UpdateView(0.25f);

        var shown = image.Node.AllInChildren<Image>().Where(part => part.Enabled).ToList();
        // The shadow is marked for the world only and is dropped. The clip comes before the roof
        // because its offset of 3 is below the roof's 5, although the layout lists the roof first.
        Assert.Equal(["frame0", "roof"], shown.Select(part => part.Sprite?.Name));
        // The box would allow a scale of 300 / 50 = 6 across but only 200 / 100 = 2 down; the
        // smaller wins, so the picture measures 100 by 200, centred on the display.
        Assert.Equal(Rect.FromCenter(Display.Size / 2, new Vector2(100, 200)), shown[1].Node.WorldRect);
    }

    [Fact]
    public void An_image_scaled_by_the_fit_rule_stays_centred_and_the_offset_adds_to_its_scale()
    {
        var image = _game.Show(SheetElements.ExportPicture("Mill"));
        image.SetIsPausedFromClip(true);

        // 72.5 over the longer side of a 50 by 100 picture, and the offset on top.
        image.ShowScaled(Mill(), 0.25f);

        // 72.5 / 100 gives 0.725, and adding 0.25 gives 0.975.
        Assert.Equal(new Vector3(0.975f, 0.975f, 0), image.Node.LocalScale);
        var roof = image.Node.AllInChildren<Image>().Single(part => part.Sprite?.Name == "roof");
        Assert.Equal(Display.Size / 2, roof.Node.WorldRect.Center);
    }

    private static ExportSprite Mill()
    {
        var sheet = new TextureObjectSheet();
        sheet.LoadFromBinaryData(Layout());
        // The keys must match the sprite names written by Layout, because the export finds its
        // parts' pictures through this dictionary.
        var sprites = new[] { "roof", "shadow", "frame0", "frame1", "frame2" }.ToDictionary(
            name => name,
            name => new Sprite(
                Texture.White, new SpriteRecord(name, "", new Rect(0, 0, 50, 100), default, 100, default)));
        var export = new ExportSprite();
        export.Load(sheet.Exports[0], sprites);
        return export;
    }

    /// <summary>A roof, a shadow for the world alone, and a paused clip of three frames at four a second.</summary>
    private static byte[] Layout()
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        // Counts precede what they count: the 2 ending this line announces the two shapes, and the
        // 3 ending the clip's line announces its three frames. Adding or removing a Shape call
        // means changing the matching count, and also the shapes or clips arguments used by the
        // tests.
        Write(1, "mill", 100, 2);
        Shape("roof", offset: 5);
        Shape("shadow", offset: 0, isWorldOnly: true);
        Write(1, "movieclip0", 3, false, 0, true, 4, 3);
        Shape("frame0");
        Shape("frame1");
        Shape("frame2");
        return stream.ToArray();

        void Shape(string sprite, int offset = 0, bool isWorldOnly = false) =>
            Write("shape", offset, isWorldOnly, 1, sprite, 1, false);

        void Write(params object[] fields)
        {
            foreach (dynamic field in fields)
            {
                // Dynamic picks the BinaryWriter overload from the value's run-time type: an int
                // takes four bytes, a bool one, and a string gets a length prefix. Changing a
                // literal's type therefore changes the format.
                writer.Write(field);
            }
        }
    }
}
