namespace KJGame.Content.Audio;

/// <summary>A stretch of mono sound. The shaping methods change it in place and return it, so that they chain.</summary>
internal sealed class Signal(double seconds)
{
    public const int Rate = 32_000;

    public float[] Samples { get; private set; } = new float[ToSamples(seconds)];

    public double Seconds => (double)Samples.Length / Rate;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Lays sounds over each other, all starting together.</summary>
    public static Signal Mix(params Signal[] layers)
    {
        var mix = new Signal(0);
        foreach (Signal layer in layers)
        {
            mix.Add(layer);
        }

        return mix;
    }

    /// <summary>Plays a sound for each index in turn, a fixed step apart.</summary>
    public static Signal Series(int count, double step, Func<int, Signal> sound)
    {
        var series = new Signal(0);
        for (int i = 0; i < count; i++)
        {
            series.Add(sound(i), at: i * step);
        }

        return series;
    }

    /// <summary>Adds another sound at a time in seconds, growing to hold it.</summary>
    public Signal Add(Signal other, double at = 0, double gain = 1)
    {
        int start = ToSamples(at);
        GrowTo(start + other.Samples.Length);
        for (int i = 0; i < other.Samples.Length; i++)
        {
            Samples[start + i] += (float)(other.Samples[i] * gain);
        }

        return this;
    }

    public Signal Delay(double seconds) => new Signal(0).Add(this, at: seconds);

    public Signal Gain(double gain) => Shape(_ => gain);

    /// <summary>Multiplies by a function of the time in seconds.</summary>
    public Signal Shape(Func<double, double> gainAt)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= (float)gainAt((double)i / Rate);
        }

        return this;
    }

    public Signal Fade(double attack, double release) =>
        Shape(t => Math.Min(1, t / attack) * Math.Min(1, (Seconds - t) / release));

    /// <summary>Starts at once and dies away over its whole length, like something struck.</summary>
    public Signal Struck(double steepness = 5) => Shape(t => Math.Exp(-steepness * t / Seconds)).Fade(0.002, Seconds / 4);

    /// <summary>Rises and falls once, like something passing by.</summary>
    public Signal Swell() => Shape(t => Math.Pow(Math.Sin(Math.PI * t / Seconds), 2));

    public Signal Tremolo(double hertz, double depth) =>
        Shape(t => 1 - (depth * (0.5 + (0.5 * Math.Sin(Math.Tau * hertz * t)))));

    public Signal LowPass(double hertz, double? toHertz = null) => Filter(hertz, toHertz ?? hertz, 0.7, band: false);

    public Signal BandPass(double hertz, double? toHertz = null, double resonance = 2) =>
        Filter(hertz, toHertz ?? hertz, resonance, band: true);

    /// <summary>Adds the reflections of a hall: parallel damped echoes, which also lengthen the sound.</summary>
    public Signal Reverb(double wet, double tail = 0.8)
    {
        const double Damping = 0.35;
        GrowTo(Samples.Length + ToSamples(tail));
        float[] dry = [.. Samples];
        double[] delays = [0.0253, 0.0297, 0.0371, 0.0411, 0.0437, 0.0539, 0.0613];
        foreach (double delay in delays)
        {
            var line = new double[ToSamples(delay)];
            double feedback = Math.Pow(0.001, delay / tail);
            double damped = 0;
            for (int i = 0; i < dry.Length; i++)
            {
                ref double echo = ref line[i % line.Length];
                damped = (echo * (1 - Damping)) + (damped * Damping);
                Samples[i] += (float)(damped * wet / Math.Sqrt(delays.Length));
                echo = dry[i] + (damped * feedback);
            }
        }

        return this;
    }

    /// <summary>Folds whatever rings past the given length back onto the start, so that the sound loops without a seam.</summary>
    public Signal Loop(double seconds)
    {
        var loop = new float[ToSamples(seconds)];
        for (int i = 0; i < Samples.Length; i++)
        {
            loop[i % loop.Length] += Samples[i];
        }

        Samples = loop;
        return this;
    }

    /// <summary>Scales the sound so that its loudest tenth of a second has the given level, but never past clipping.</summary>
    public Signal Level(double rootMeanSquare)
    {
        const double Ceiling = 0.85;
        double loudest = Samples.Chunk(Rate / 10).Max(chunk => Math.Sqrt(chunk.Sum(s => (double)s * s) / (Rate / 10)));
        return Gain(Math.Min(rootMeanSquare / loudest, Ceiling / Samples.Max(Math.Abs)));
    }

    private void GrowTo(int length)
    {
        if (length > Samples.Length)
        {
            var grown = new float[length];
            Samples.CopyTo(grown, 0);
            Samples = grown;
        }
    }

    // A state-variable filter in its trapezoidal form, which stays stable however fast the cut-off sweeps.
    private Signal Filter(double fromHertz, double toHertz, double resonance, bool band)
    {
        double first = 0;
        double second = 0;
        for (int i = 0; i < Samples.Length; i++)
        {
            double g = Math.Tan(Math.PI * Synth.Glide(fromHertz, toHertz, (double)i / Samples.Length) / Rate);
            double bandOut = (first + (g * (Samples[i] - second))) / (1 + (g * (g + (1 / resonance))));
            double lowOut = second + (g * bandOut);
            first = (2 * bandOut) - first;
            second = (2 * lowOut) - second;
            Samples[i] = (float)(band ? bandOut : lowOut);
        }

        return this;
    }
}
