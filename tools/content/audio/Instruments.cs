/*
 * Builds each instrument from the oscillators and noises of Synth, shaped by the chaining methods
 * of Signal. All the public methods fit the Instrument delegate, so a Score can take any of them.
 * A result may be longer or shorter than the written note: Score moves on by the written length,
 * and longer sounds overlap what follows.
 */
using static KJGame.Content.Audio.Synth;

namespace KJGame.Content.Audio;

/// <summary>Plays one note of a pitch in hertz and a written length in seconds.</summary>
internal delegate Signal Instrument(double hertz, double seconds);

/// <summary>The village band.</summary>
internal static class Instruments
{
    /// <summary>
    /// The release is capped at half the note: a quarter beat at 138 beats per minute lasts 0.109 s
    /// and fades over 0.054 s.
    /// </summary>
    public static Signal Flute(double hertz, double seconds) =>
        Sine(seconds, hertz, vibrato: 0.004)
            .Add(Sine(seconds, hertz * 2, vibrato: 0.004), gain: 0.22)
            .Add(Sine(seconds, hertz * 3, vibrato: 0.004), gain: 0.08)
            .Add(Hiss(seconds).BandPass(hertz * 2, resonance: 6), gain: 0.05)
            .Fade(0.04, Math.Min(0.15, seconds / 2));

    public static Signal Lute(double hertz, double seconds) => Ring(Math.Max(0.9, seconds), hertz, 1, 2, 3, 4, 5, 6);

    public static Signal Bass(double hertz, double seconds) => Ring(seconds * 1.4, hertz, 1, 2, 3);

    public static Signal Chimes(double hertz, double seconds) => Bell(hertz, Math.Max(0.8, seconds));

    public static Signal Horn(double hertz, double seconds) =>
        Section(hertz, seconds).LowPass(hertz * 4.5, hertz * 2.5).Fade(0.03, Math.Min(0.12, seconds / 3));

    /// <summary>
    /// The release starts 0.15 s before the written end and finishes 0.3 s after it, so one chord
    /// fades out under the slow attack of the next.
    /// </summary>
    public static Signal Strings(double hertz, double seconds) =>
        Section(hertz, seconds + 0.3).LowPass(1100).Fade(0.35, 0.45);

    /// <summary>Strings bowed short and hard.</summary>
    public static Signal Spiccato(double hertz, double seconds) => Section(hertz, seconds).LowPass(2200, 500).Struck(2.5);

    public static Signal Drum(double hertz, double seconds) =>
        Thump(hertz, Math.Max(0.35, seconds)).Add(Hiss(0.06).LowPass(900).Struck(), gain: 0.7);

    /// <summary>
    /// The pitch reaches only the faint thump; the noise band stays at 2600 Hz.
    /// </summary>
    public static Signal Snare(double hertz, double seconds) =>
        Hiss(Math.Min(0.16, seconds)).BandPass(2600, resonance: 0.8).Struck().Add(Thump(hertz, 0.06), gain: 0.3);

    /// <summary>
    /// The two saws lie 0.4 percent apart and beat slowly against each other, about 1.8 times a
    /// second at 440 Hz.
    /// </summary>
    private static Signal Section(double hertz, double seconds) =>
        Saw(seconds, hertz * 0.998, vibrato: 0.002).Add(Saw(seconds, hertz * 1.002)).Gain(0.6);
}
