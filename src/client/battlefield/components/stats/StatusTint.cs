using KJGame.Logic.Components;

namespace KJGame.Client.Battlefield;

/// <summary>
/// One status effect's tint of a sprite: a timer that counts down from 1, and the colour it yields. A value, so that
/// an object's tints live inside its stats view. Only the timer is its own: the look, the same for every object, is
/// handed in by the view, which keeps it for each of its slots, and so does the view with the tint's switch.
/// </summary>
public struct StatusTint
{
    private const int PulseSteps = 60;

    /// <summary>How a tint's timer runs.</summary>
    public enum Rhythm
    {
        /// <summary>Swells and fades once.</summary>
        Flash,

        /// <summary>Stays while the stat is set, then fades.</summary>
        Held,

        /// <summary>Swells and fades for as long as the stat differs from its base.</summary>
        Pulsing,

        /// <summary>Stays at full strength while the stat is set, then ends at once.</summary>
        Solid,
    }

    public float Time { get; set; }

    public readonly bool IsRunning => Time > 0;

    /// <summary>Starts the tint when its stat has risen, unless it is running already.</summary>
    public void OnStatChanged(Look look, int previous, int current)
    {
        // Damage rises from nothing when a weapon is first set up, which is no boost.
        var isBoost = previous < current && (look.Stat != Stat.Damage_now || previous != 0);
        if (!IsRunning && isBoost)
        {
            Time = 1;
        }
    }

    /// <summary>Moves the timer on and gives the sprite's colour for this frame.</summary>
    public Color Step(Look look, float dt, StatsCompPkg stats)
    {
        var (stat, rhythm) = (look.Stat, look.Rhythm);
        var left = Time - look.Speed * dt;
        Time = rhythm switch
        {
            Rhythm.Held when stats.Is(stat) => 1,
            Rhythm.Pulsing when left <= 0 && stats.Get(stat) != stats.GetBase(stat) => 1,
            Rhythm.Solid when left <= 0 && stats.Is(stat) => 1,
            _ => Math.Max(0, left),
        };
        var mix = rhythm switch
        {
            Rhythm.Held => Time,
            Rhythm.Solid => float.Ceiling(Time),
            _ => 1 - Pulse(Time),
        };
        return Color.Lerp(VeyraInternalConstants.ColorLib.VillageObjectSprite, look.Color, mix);
    }

    /// <summary>A triangle: 1 at both ends of the timer's range and 0 halfway.</summary>
    private static float Pulse(float time) =>
        Math.Abs(PulseSteps - (int)(time * 2 * PulseSteps) % (2 * PulseSteps)) / (float)PulseSteps;

    /// <summary>What a tint looks like and how it runs, the same for every object.</summary>
    public sealed record Look(Stat Stat, Color Color, float Speed, Rhythm Rhythm);
}
