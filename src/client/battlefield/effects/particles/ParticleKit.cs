namespace KJGame.Client.Battlefield;

/// <summary>The colours and the stock layers from which the particle templates are put together.</summary>
internal static class ParticleKit
{
    public static readonly Color Sand = Color.Hex(0xF2E4C4);
    public static readonly Color Ash = Color.Hex(0xB9B2AC);
    public static readonly Color Soot = Color.Hex(0x4A423F);
    public static readonly Color Glare = Color.Hex(0xFFF6C8);
    public static readonly Color Gold = Color.Hex(0xFFD83A);
    public static readonly Color Flame = Color.Hex(0xFF8A1E);
    public static readonly Color Blood = Color.Hex(0xF03A28);
    public static readonly Color Frost = Color.Hex(0xC9F2FF);
    public static readonly Color Sky = Color.Hex(0x55B8FF);
    public static readonly Color Turquoise = Color.Hex(0x3FF0E4);
    public static readonly Color Acid = Color.Hex(0xD4FF2E);
    public static readonly Color Mint = Color.Hex(0xB4FFC0);
    public static readonly Color Violet = Color.Hex(0xC57BFF);

    public static readonly string[] Clouds = ["smoke", "big_smoke"];

    private static readonly Spread AnyAngle = (0, 360);
    private static readonly string[] FireFrames = [.. Enumerable.Range(0, 12).Select(frame => $"fire_{frame:00}")];

    /// <summary>The width on the display of a circle on the ground, by its radius in tiles.</summary>
    public static float Across(float tiles) => tiles * 0.8f;

    /// <summary>One picture that swells and fades where it is.</summary>
    public static ParticleLayer Flash(string sprite, Color color, float size, float life = 0.2f) => new(
        new()
        {
            Burst = 1,
            Life = life,
            Size = size * 0.6f,
            Growth = 1.7f,
            Rotation = AnyAngle,
            Color = color,
            FadeOut = 0.6f,
        },
        sprite);

    /// <summary>A ring that races outwards over the ground to some width.</summary>
    public static ParticleLayer Wave(string sprite, Color color, float width, float life = 0.5f) => new(
        new() { Burst = 1, Life = life, Size = width / 5, Growth = 5, Color = color, FadeOut = 0.5f }, sprite)
    { LiesFlat = true };

    /// <summary>A mark that stays on the ground for a while, turning if it has a spin.</summary>
    public static ParticleLayer Mark(string sprite, Color color, float width, float life, float spin = 0) => new(
        new()
        {
            Burst = 1,
            Life = life,
            Size = width,
            Rotation = AnyAngle,
            Spin = spin,
            Color = color,
            FadeIn = 0.06f,
            FadeOut = 0.4f,
        },
        sprite)
    { LiesFlat = true };

    /// <summary>Clouds that shoot out about so far, slow down and drift upwards.</summary>
    public static ParticleLayer Billow(int count, float size, float reach, float life = 0.6f) => new(
        new()
        {
            Burst = count,
            Life = (life * 0.7f, life),
            Size = (size * 0.7f, size),
            Growth = 1.5f,
            Speed = (reach * 3, reach * 6),
            Drag = 6,
            Flatten = ParticleTemplates.GroundSquash,
            Gravity = -0.8f,
            Rotation = (-30, 30),
            Spin = (-40, 40),
            FadeOut = 0.55f,
        },
        Clouds);

    /// <summary>Solid things that are thrown up, tumble and fall.</summary>
    public static ParticleLayer Toss(int count, float size, float speed, params string[] sprites) => new(
        new()
        {
            Burst = count,
            Life = (speed * 0.24f, speed * 0.32f),
            Size = (size * 0.65f, size),
            Speed = (speed * 0.6f, speed),
            Direction = (50, 130),
            Gravity = 7,
            Rotation = AnyAngle,
            Spin = (-400, 400),
            FadeOut = 0.2f,
        },
        sprites);

    /// <summary>Light things that scatter and sail down.</summary>
    public static ParticleLayer Flutter(int count, float size, float speed, params string[] sprites) => new(
        new()
        {
            Burst = count,
            Life = (0.8f, 1.3f),
            Size = (size * 0.7f, size),
            Speed = (speed * 0.4f, speed),
            Direction = (-10, 190),
            Drag = 4,
            Gravity = 1.8f,
            Rotation = AnyAngle,
            Spin = (-220, 220),
        },
        sprites);

    /// <summary>Streaks that fly out about so far in all directions.</summary>
    public static ParticleLayer Sparks(int count, Color color, float reach, float life = 0.3f) => new(
        new()
        {
            Burst = count,
            Life = (life * 0.6f, life),
            Size = (0.12f + reach * 0.15f, 0.16f + reach * 0.3f),
            Growth = 0.4f,
            Aspect = 1.5f,
            Speed = (reach / life, 2 * reach / life),
            Drag = 1.5f / life,
            FacesMotion = true,
            Color = Color.White,
            EndColor = color,
        },
        "spark");

    /// <summary>Small bright things that float upwards and dwindle.</summary>
    public static ParticleLayer Motes(int count, string sprite, Color color, float size, float rise = 0.5f) => new(
        new()
        {
            Burst = count,
            Life = (0.5f, 0.9f),
            Size = (size * 0.6f, size),
            Growth = 0.45f,
            Speed = (rise * 0.5f, rise),
            Direction = (70, 110),
            Color = color,
            FadeIn = 0.15f,
        },
        sprite);

    /// <summary>Slow, thin clouds that hang in the air.</summary>
    public static ParticleLayer Haze(int count, Color color, float size, float life) => new(
        new()
        {
            Burst = count,
            Life = (life * 0.7f, life),
            Size = (size * 0.7f, size),
            Growth = 1.6f,
            Speed = (0.03f, 0.15f),
            Gravity = -0.08f,
            Rotation = (-30, 30),
            Spin = (-20, 20),
            Color = color,
            FadeIn = 0.2f,
            FadeOut = 0.6f,
        },
        Clouds);

    /// <summary>Flickering tongues of fire.</summary>
    public static ParticleLayer Flames(int count, float size) => new(
        new()
        {
            Burst = count,
            Life = (0.4f, 0.65f),
            Size = (size * 0.7f, size),
            Growth = 0.55f,
            Speed = (0.1f, 0.35f),
            Direction = (75, 105),
            Animates = true,
            FadeIn = 0.15f,
        },
        FireFrames);
}
