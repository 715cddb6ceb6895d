namespace KJGame.Engine;

/// <summary>What an emitter emits. Lengths are in the units of its node, times in seconds, angles in degrees.</summary>
public sealed record EmitterStyle
{
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second during a cycle.</summary>
    public float Rate { get; init; }

    /// <summary>The length of a cycle.</summary>
    public float Duration { get; init; }

    public float Delay { get; init; }

    public bool Loops { get; init; }

    public Spread Life { get; init; } = 1;

    /// <summary>Half the width and height of the ellipse in which particles are born.</summary>
    public Vector2 Area { get; init; }

    public Spread Speed { get; init; }

    /// <summary>The heading at birth, counter-clockwise from +x.</summary>
    public Spread Direction { get; init; } = (0, 360);

    /// <summary>Scales the vertical speed at birth, to lay a burst on slanted ground.</summary>
    public float Flatten { get; init; } = 1;

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The sprite's width at birth. Its height follows, and its pivot is on the particle.</summary>
    public Spread Size { get; init; } = 0.25f;

    /// <summary>The size at death, as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    /// <summary>Multiplies the height alone.</summary>
    public float Aspect { get; init; } = 1;

    public Spread Rotation { get; init; }

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turns each sprite's +x along its motion.</summary>
    public bool FacesMotion { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The colour at death; null to keep <see cref="Color"/>.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; init; } = 0.3f;

    /// <summary>Shows the sprites in turn over a particle's life, instead of one picked at random.</summary>
    public bool Animates { get; init; }

    public bool IsAdditive { get; init; }
}
