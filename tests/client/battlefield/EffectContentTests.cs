/*
 * Runs the shipped effect and projectile tables against the real content, so a wrong name in the
 * data fails here. The constructor loads the sprite bundle, defines the sorting layers and
 * registers the particle templates, which the table tests need before they ask for a template. Run
 * then simulates a named particle system and reports its peak and whether it ended. The remaining
 * tests cover Effect itself: its choice of sound and its fixed array of parts.
 */
namespace KJGame.Client.Tests;

/// <summary>The effects table against the particle templates, sprites and sounds that it names.</summary>
public sealed class EffectContentTests : IDisposable
{
    private const string SpriteBundle = "ab/buildings_lowres_tex.ab";

    private static readonly string Content = Path.Combine(GameDriver.RepositoryRoot, "artifacts", "content");

    private readonly GameDriver _game = new(packageFolder: Content);
    private readonly AssetManager _tables = GameTables.LoadAll(new FolderFiles(Content));

    /// <summary>
    /// Field initialisers finish before this body starts, so the game driver, opened on the content
    /// folder, already exists when the package is used.
    /// </summary>
    public EffectContentTests()
    {
        using var sprites = Machine.Package.Open(SpriteBundle);
        Bundles.Load(SpriteBundle, sprites);
        VeyraInternalConstants.IsoLayer.Define();
        ParticleTemplates.Register();
    }

    [Fact]
    public void Every_effect_finds_its_sound_and_shows_particles_that_end()
    {
        foreach (var level in LevelsOf<EffectData>())
        {
            Assert.True(level.Sound is null || Machine.Package.Exists(level.Sound), $"{level.Name}: {level.Sound}");
            // Both the bundle and the export name must be set; a level with just one of them is
            // passed over.
            if (level is { ParticleSystemSWF: { } bundle, ParticleSystemExportName: { } name })
            {
                SortingLayers.IdOf(level.IsoLayer);
                var (peak, hasEnded) = Run(bundle, name);
                Assert.True(peak > 0, $"{level.Name}: {name} shows nothing");
                // Particles that go on are accepted only where the effect is destroyed along with
                // its parent, since nothing else would stop them.
                Assert.True(hasEnded || level.DestroyWhenParentDies, $"{level.Name}: {name} never ends");
            }
        }

        _game.CheckNothingIsMissing();
    }

    [Fact]
    public void Every_trail_lasts_as_long_as_its_projectile()
    {
        foreach (var level in LevelsOf<ProjectileData>())
        {
            if (level is { ParticleSystemSWF: { } bundle, ParticleSystemExportName: { } name })
            {
                // A trail has the opposite rule to an effect: it must still be running after the
                // simulated five seconds, as the projectile's flight decides when it goes.
                Assert.True(Run(bundle, name) is (Peak: > 0, HasEnded: false), $"{level.Name}: {name}");
            }
        }

        _game.CheckNothingIsMissing();
    }

    [Fact]
    public void A_sound_is_drawn_from_the_levels_that_have_one()
    {
        EffectData[] levels = [new(), new() { Sound = "a" }, new(), new() { Sound = "c" }];

        // Two levels have sounds, so 200 draws make missing either one practically impossible if
        // the choice is even. The silent levels must never be drawn, and a list with no sound at
        // all gives null.
        var drawn = Enumerable.Range(0, 200).Select(_ => Effect.ChooseSoundLevel(levels)?.Sound);

        Assert.Equal(["a", "c"], drawn.Distinct().Order());
        Assert.Null(Effect.ChooseSoundLevel([new EffectData()]));
    }

    [Fact]
    public void An_effect_keeps_its_most_parts_in_order_and_passes_a_pause_to_each()
    {
        var effect = new Node(Effect.DefaultName).Add<Effect>();
        var sounds = Enumerable.Range(0, Effect.ComponentArraySize).Select(_ => SoundComponent.GetInstance()).ToList();
        sounds.ForEach(effect.AddComponent);

        effect.SetPaused(true);

        Assert.Equal(sounds, Enumerable.Range(0, Effect.ComponentArraySize).Select(effect.GetComponent));
        Assert.All(sounds, sound => Assert.True(sound.Node.Get<Speaker>().IsPaused));
        // The first removal of the last slot succeeds and the second reports false, because the
        // slot is already empty.
        Assert.True(effect.RemoveComponent(Effect.ComponentArraySize - 1));
        Assert.False(effect.RemoveComponent(Effect.ComponentArraySize - 1));
        effect.ResetEffect();
        Assert.All(Enumerable.Range(0, Effect.ComponentArraySize), i => Assert.Null(effect.GetComponent(i)));
        // An empty slot within the array reads as null, whereas an index equal to its size throws.
        Assert.Throws<IndexOutOfRangeException>(() => effect.GetComponent(Effect.ComponentArraySize));
    }

    public void Dispose()
    {
        _tables.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Steps the emitters by hand for 100 frames of 0.05, five seconds in all. The peak is the
    /// largest total over the root and its children at one step, so a short burst still counts. The
    /// instance is destroyed at once, which keeps it out of the next run.
    /// </summary>
    private static (int Peak, bool HasEnded) Run(string bundle, string name)
    {
        var root = Templates.Get(bundle, name).Instantiate<ParticleSystemComponent>().Node;
        var emitters = root.AllInChildren<Emitter>().ToList();
        var peak = 0;
        root.Get<Emitter>().Play();
        for (var step = 0; step < 100; step++)
        {
            emitters.ForEach(emitter => emitter.OnFrame(0.05f));
            peak = Math.Max(peak, emitters.Sum(emitter => emitter.ParticleCount));
        }

        var hasEnded = emitters.All(emitter => emitter.IsStopped);
        root.DestroyNow();
        return (peak, hasEnded);
    }

    private IEnumerable<T> LevelsOf<T>()
        where T : CsvData, new() => _tables.Rows<T>().SelectMany(row => row.Levels.ToArray());
}
