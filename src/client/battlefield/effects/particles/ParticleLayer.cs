using static KJGame.Engine.Elements;

namespace KJGame.Client.Battlefield;

/// <summary>One emitter of a particle template. Sprites are named without their common prefix.</summary>
internal sealed record ParticleLayer(EmitterStyle Style, params string[] Sprites)
{
    // Named once: each instance of a template that a battle plays builds its emitters again.
    private readonly string[] _spriteNames = [.. Sprites.Select(sprite => "vfx_" + sprite)];

    /// <summary>Draws the layer as if it lay on the ground.</summary>
    public bool LiesFlat { get; init; }

    public Vector2 Offset { get; init; }

    public bool IsPlain => !LiesFlat && Offset == Vector2.Zero;

    public ParticleLayer At(float x, float y) => this with { Offset = new Vector2(x, y) };

    public ParticleLayer After(float seconds) => this with { Style = Style with { Delay = seconds } };

    public ParticleLayer Tinted(Color color, Color? endColor = null) =>
        this with { Style = Style with { Color = color, EndColor = endColor } };

    /// <summary>Spreads the particles out over a time instead of bursting them.</summary>
    public ParticleLayer Over(float seconds) =>
        this with { Style = Style with { Burst = 0, Rate = Style.Burst / seconds, Duration = seconds } };

    /// <summary>Emits the burst's number of particles every second, until stopped.</summary>
    public ParticleLayer Endless() => this with { Style = Style with { Burst = 0, Rate = Style.Burst, Loops = true } };

    public ParticleLayer Within(float radius) =>
        this with { Style = Style with { Area = new Vector2(radius, radius * ParticleTemplates.GroundSquash) } };

    public Emitter Build(string name)
    {
        var emitter = WithSprites(name);
        emitter.InWorldSpace = true;
        emitter.MaxParticles = Style.Burst + (int)float.Ceiling(Style.Rate * Style.Life.Max) + (Style.Rate > 0 ? 1 : 0);
        emitter.Node.LocalPosition = Offset.WithZ();
        return LiesFlat ? emitter.Scale(1, ParticleTemplates.GroundSquash) : emitter;
    }

    // The interface bundle has sprites of some of these names too, so they come from the effects' own bundle. It is
    // loaded whenever the game plays an effect, and then the emitter takes them at once, with no setter left on it.
    private Emitter WithSprites(string name)
    {
        if (_spriteNames.Length == 0)
        {
            return Emitter(name, Style);
        }

        if (VeyraAssetManager.Current?.BundleTable.Get(ComponentTemplates.Buildings) is { } bundle)
        {
            var emitter = Emitter(name, Style);
            emitter.Sprites = SetParticleSystemSpritesOnLoad.SpritesOf(bundle, _spriteNames);
            return emitter;
        }

        return Emitter(name, Style, _spriteNames).SpritesFrom(ComponentTemplates.Buildings, _spriteNames);
    }
}
