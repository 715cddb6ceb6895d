namespace KJGame.Content.Audio;

/// <summary>The raw sources that every sound is made from, and the everyday noises built straight on them.</summary>
internal static class Synth
{
    /// <summary>Between two frequencies, evenly in pitch.</summary>
    public static double Glide(double from, double to, double progress) =>
        from == to ? from : from * Math.Pow(to / from, progress);

    public static Signal Sine(double seconds, double hertz, double? toHertz = null, double vibrato = 0) =>
        Oscillate(seconds, hertz, toHertz ?? hertz, vibrato, (phase, _) => Math.Sin(Math.Tau * phase));

    /// <summary>A sawtooth with its jump rounded off, which keeps it from aliasing.</summary>
    public static Signal Saw(double seconds, double hertz, double? toHertz = null, double vibrato = 0) =>
        Oscillate(seconds, hertz, toHertz ?? hertz, vibrato, (phase, step) =>
            (2 * phase) - 1
            + (phase < step ? Math.Pow(1 - (phase / step), 2) : 0)
            - (phase > 1 - step ? Math.Pow(1 - ((1 - phase) / step), 2) : 0));

    /// <summary>White noise, the same for the same length on every run.</summary>
    public static Signal Hiss(double seconds)
    {
        var signal = new Signal(seconds);
        var random = new Random(signal.Samples.Length);
        for (int i = 0; i < signal.Samples.Length; i++)
        {
            signal.Samples[i] = (random.NextSingle() * 2) - 1;
        }

        return signal;
    }

    /// <summary>Struck overtones at the given multiples of a pitch; the higher ones are softer and die sooner.</summary>
    public static Signal Ring(double seconds, double hertz, params double[] overtones) =>
        Signal.Mix([.. overtones.Where(ratio => hertz * ratio < Signal.Rate / 2.2)
            .Select((ratio, i) => Sine(seconds, hertz * ratio).Struck(5 + (i * 2)).Gain(1.0 / (1 + i)))]);

    public static Signal Bell(double hertz, double seconds = 0.7) => Ring(seconds, hertz, 1, 2, 3.01, 4.2);

    public static Signal Clang(double hertz, double seconds = 0.3) => Ring(seconds, hertz, 1, 1.47, 2.09, 2.76, 3.93);

    public static Signal Knock(double hertz) =>
        Ring(0.11, hertz, 1, 2.3, 3.7).Add(Hiss(0.02).BandPass(hertz * 5).Struck(), gain: 0.8);

    public static Signal Thump(double hertz, double seconds = 0.2) => Sine(seconds, hertz * 1.8, hertz * 0.6).Struck(4);

    public static Signal Whoosh(double seconds, double hertz, double toHertz) =>
        Hiss(seconds).BandPass(hertz, toHertz).Swell().Gain(1.6);

    public static Signal Blast(double seconds, double hertz) =>
        Hiss(seconds).LowPass(hertz, hertz / 14).Struck(4).Gain(2.2).Add(Thump(62, seconds * 0.55));

    /// <summary>Small sounds scattered over a time, thinning out; each is given a number from 0 to 1 to vary by.</summary>
    public static Signal Scatter(int count, double seconds, Func<double, Signal> grain)
    {
        var random = new Random(count);
        var signal = new Signal(seconds);
        for (int i = 0; i < count; i++)
        {
            double progress = (i + (i == 0 ? 0 : random.NextDouble())) / count;
            signal.Add(grain(random.NextDouble()), at: progress * seconds, gain: 1 - (0.7 * progress));
        }

        return signal;
    }

    public static Signal Rubble(int stones, double seconds, double hertz) =>
        Scatter(stones, seconds, size => Hiss(0.05 + (size * 0.05)).BandPass(hertz * (0.5 + size)).Struck().Gain(2));

    public static Signal Crackle(double seconds) =>
        Scatter((int)(seconds * 45), seconds, size => Hiss(0.008 + (size * 0.01)).BandPass(1800 + (size * 3000)).Struck());

    public static Signal Sparkle(int glints, double seconds) =>
        Scatter(glints, seconds, pitch => Bell(1900 + (pitch * 2200), 0.25).Gain(0.35));

    /// <summary>A voice: a buzz through the two resonances that make a vowel.</summary>
    public static Signal Cry(double seconds, double hertz, double toHertz, double mouth = 700, double throat = 1200) =>
        Saw(seconds, hertz, toHertz, vibrato: 0.02).BandPass(mouth, resonance: 4)
            .Add(Saw(seconds, hertz, toHertz, vibrato: 0.02).BandPass(throat, resonance: 5), gain: 0.6)
            .Fade(seconds / 8, seconds / 2).Gain(0.6);

    private static Signal Oscillate(double seconds, double from, double to, double vibrato, Func<double, double, double> wave)
    {
        const double VibratoHertz = 5.3;
        var signal = new Signal(seconds);
        double phase = 0;
        for (int i = 0; i < signal.Samples.Length; i++)
        {
            double time = (double)i / Signal.Rate;
            double waver = vibrato == 0 ? 1 : 1 + (vibrato * Math.Sin(Math.Tau * VibratoHertz * time));
            double step = Glide(from, to, time / seconds) * waver / Signal.Rate;
            signal.Samples[i] = (float)wave(phase, step);
            phase = (phase + step) % 1;
        }

        return signal;
    }
}
