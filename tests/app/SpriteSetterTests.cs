/*
 * Tests the setters that give images and emitters their sprites from a named bundle. Elements are
 * only described at first; Show creates them, and the lookup happens then, so the bundle must be
 * loaded before Show and later changes to it do not reach elements already made. Test bundles come
 * from the content edition and from a tiny one written in memory, which reuses a sprite name to
 * tell a lookup by bundle from a lookup by name.
 */
using static KJGame.Engine.Elements;

namespace KJGame.App.Tests;

/// <summary>Pictures and emitters that take their sprites from one loaded bundle when they are created.</summary>
public sealed class SpriteSetterTests : AppTest
{
    private const string Unloaded = "ab/unloaded.ab";

    [Fact]
    public void A_picture_or_emitter_takes_the_named_bundles_sprites_and_without_the_bundle_keeps_its_own()
    {
        using var game = Start().UntilLoading();
        var edition = game.Await(game.App.Assets.LoadAssetBundleAsync(TestContent.EditionBundle));
        var impostor = Bundles.Load("ab/impostor.ab", new MemoryStream(Impostor()));
        var found = Image("Found", TestContent.EditionSprite)
            .SpriteFrom(TestContent.EditionBundle, TestContent.EditionSprite);
        // The picture starts with the soft dot, so the null expected below proves that a loaded
        // bundle lacking the name clears the sprite, unlike a bundle that is not loaded, which
        // leaves it alone.
        var unnamed = Picture("Unnamed").SpriteFrom(TestContent.EditionBundle, "no such sprite");
        var kept = Picture("Kept").SpriteFrom(Unloaded, TestContent.EditionSprite);
        var sparks = Emitter("Sparks", new EmitterStyle())
            .SpritesFrom(TestContent.EditionBundle, "no such sprite", TestContent.EditionSprite);

        game.Show(Group("Setters", found, unnamed, kept, sparks));
        // Unloading waits until after Show, since the second bundle has to be present while the
        // sprites are looked up.
        Bundles.Unload(impostor);

        Assert.Same(edition.RequireSprite(TestContent.EditionSprite), found.Sprite);
        Assert.Null(unnamed.Sprite);
        Assert.Same(StockSprites.SoftDot, kept.Sprite);
        // A missing name leaves a null in its place, so positions in the sprite list still match
        // the list of names.
        Assert.Equal([null, TestContent.EditionSprite], sparks.Sprites.Select(sprite => sprite?.Name));
        // One warning covers the whole group: it carries the shown root's name, the absent bundle
        // and the element that asked for it.
        var warning = Assert.Single(game.Log, entry => entry.Kind == LogKind.Warning && entry.Text.Contains("Setters"));
        Assert.Contains(Unloaded, warning.Text);
        Assert.Contains("Kept", warning.Text);
    }

    [Fact]
    public void Emitters_of_one_name_list_take_what_the_bundle_holds_when_each_is_made_even_after_a_reload()
    {
        using var game = Start().UntilLoading();
        var table = game.Await(game.App.Assets.LoadAssetBundleAsync(TestContent.EditionBundle));
        string[] names = [TestContent.EditionSprite];
        var first = Emitter("First", new EmitterStyle()).SpritesFrom(TestContent.EditionBundle, names);
        var second = Emitter("Second", new EmitterStyle()).SpritesFrom(TestContent.EditionBundle, names);
        game.Show(Group("Before", first, second));
        var original = table.RequireSprite(TestContent.EditionSprite);

        // Loading into the same bundle object replaces its sprites while the names array stays the
        // same instance. A list remembered for that array must therefore not be served again after
        // the reload.
        table.Load(new MemoryStream(Impostor()));
        var reloaded = Emitter("Reloaded", new EmitterStyle()).SpritesFrom(TestContent.EditionBundle, names);
        game.Show(reloaded);

        Assert.Same(original, Assert.Single(second.Sprites));
        // Two emitters made from one names array share a single sprite list, so changing it
        // through one would change the other.
        Assert.Same(first.Sprites, second.Sprites);
        Assert.NotSame(original, table.RequireSprite(TestContent.EditionSprite));
        Assert.Same(table.RequireSprite(TestContent.EditionSprite), Assert.Single(reloaded.Sprites));
        Assert.Same(original, Assert.Single(first.Sprites));
    }

    private static Image Picture(string name) => Image(name).Set(image => image.Sprite = StockSprites.SoftDot);

    /// <summary>A later bundle with a sprite of the same name, which a lookup by name alone would take.</summary>
    private static byte[] Impostor()
    {
        var bundle = new BundleWriter();
        // The page name given here must equal the one in the sprite record, which is how the
        // sprite finds its picture.
        bundle.AddPage("page", new Bitmap(1, 1, [0, 0, 0, 255]).EncodePng());
        bundle.AddSprite(
            new SpriteRecord(TestContent.EditionSprite, "page", new Rect(0, 0, 1, 1), default, 100, default));
        return bundle.ToBytes();
    }
}
