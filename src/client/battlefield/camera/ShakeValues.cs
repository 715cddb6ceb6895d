namespace KJGame.Client.Battlefield;

/// <summary>The strength of a shake and the time it has left.</summary>
public struct ShakeValues
{
    private const float Thousandth = 0.001f;

    /// <summary>In world units.</summary>
    public float Intensity { get; private set; }

    /// <summary>The seconds left.</summary>
    public float Timer { get; private set; }

    public Vector3 OriginalPos { get; private set; }

    public readonly bool IsDone => Timer == 0;

    /// <summary>The intensity is in thousandths of a world unit.</summary>
    public void Start(int intensity, int timeMS, Vector3 originalPos = default)
    {
        Intensity = intensity * Thousandth;
        Timer = timeMS * Thousandth;
        OriginalPos = originalPos;
    }

    public void Reset() => Timer = 0;

    /// <summary>A random offset within the intensity; none once the time has run out.</summary>
    public Vector3 UpdateAndGetShakeOffset(float dt)
    {
        Timer = Math.Max(0, Timer - dt);
        return IsDone ? default : (Chance.InUnitCircle() * Intensity).WithZ();
    }
}
