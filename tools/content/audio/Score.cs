using System.Globalization;

namespace KJGame.Content.Audio;

/// <summary>A piece of music, written as one line of text for each instrument.</summary>
/// <remarks>
/// A note is a name and an octave ("F#4", "Bb3") or "-" for a rest, with ":" and its length in beats when that is not
/// one. Bar lines ("|") are for the reader. A chord is a root with "m" for minor, and lasts a bar.
/// </remarks>
internal sealed class Score(double beatsPerMinute, int beatsPerBar = 4)
{
    private const string Scale = "C D EF G A B";

    private readonly Signal _mix = new(0);
    private readonly double _beat = 60 / beatsPerMinute;

    public Score Play(Instrument instrument, double gain, string notes, int fromBar = 0, int times = 1, int octaves = 0)
    {
        var line = new List<(int? Pitch, double Beats)>();
        foreach (string word in Words(notes))
        {
            string[] halves = word.Split(':');
            int? pitch = halves[0] == "-" ? null : Pitch(halves[0][..^1], halves[0][^1] - '0' + octaves);
            line.Add((pitch, halves.Length > 1 ? double.Parse(halves[1], CultureInfo.InvariantCulture) : 1));
        }

        return Write(instrument, gain, fromBar, [.. Enumerable.Repeat(line, times).SelectMany(notes => notes)]);
    }

    /// <summary>Plays a figure over each chord. Its digits climb the chord from the root (0); "-" is a rest.</summary>
    public Score Accompany(Instrument instrument, double gain, string chords, int octave, string figure, int fromBar = 0)
    {
        double beats = (double)beatsPerBar / figure.Length;
        return Write(instrument, gain, fromBar,
            [.. Words(chords).SelectMany(chord => figure.Select(step => (ChordTone(chord, octave, step), beats)))]);
    }

    /// <summary>Holds each chord for its bar.</summary>
    public Score Hold(Instrument instrument, double gain, string chords, int octave, int fromBar = 0) =>
        Accompany(instrument, gain, chords, octave, "0", fromBar)
            .Accompany(instrument, gain, chords, octave, "1", fromBar)
            .Accompany(instrument, gain, chords, octave, "2", fromBar);

    public Signal Once() => _mix.Reverb(0.25, tail: 1.1);

    public Signal Looped(int bars) => _mix.Reverb(0.3, tail: 1.6).Loop(bars * beatsPerBar * _beat);

    private static IEnumerable<string> Words(string text) =>
        text.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>In semitones, with 69 the A of 440 Hz.</summary>
    private static int Pitch(string name, int octave) =>
        (12 * (octave + 1)) + Scale.IndexOf(name[0]) + (name.EndsWith('#') ? 1 : name.EndsWith('b') ? -1 : 0);

    private static int? ChordTone(string chord, int octave, char step)
    {
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        int index = step - '0';
        return step == '-' ? null : Pitch(chord.TrimEnd('m'), octave + (index / 3)) + triad[index % 3];
    }

    private Score Write(Instrument instrument, double gain, int fromBar, List<(int? Pitch, double Beats)> line)
    {
        var played = new Dictionary<(int, double), Signal>();
        double time = fromBar * beatsPerBar * _beat;
        _mix.Add(new Signal(time + (line.Sum(note => note.Beats) * _beat)));
        foreach ((int? note, double beats) in line)
        {
            if (note is int pitch)
            {
                if (!played.TryGetValue((pitch, beats), out Signal? sound))
                {
                    sound = played[(pitch, beats)] = instrument(440 * Math.Pow(2, (pitch - 69) / 12.0), beats * _beat);
                }

                _mix.Add(sound, time, gain);
            }

            time += beats * _beat;
        }

        return this;
    }
}
