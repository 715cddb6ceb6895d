/*
 * Writes the game's music as text for Score, one call for each instrument line, and returns the
 * finished signal. The themes end in Looped, which folds the reverb tail back onto the start; the
 * jingles end in Once, which lets it ring out. In a theme, chords, melodies and repeated drum bars
 * have to add up to the bars given to Looped, since anything beyond them would be folded over the
 * opening. Lines start at fromBar independently of each other, so changing the length of a section
 * means changing the starts of the later ones.
 */
using static KJGame.Content.Audio.Instruments;

namespace KJGame.Content.Audio;

/// <summary>The game's looping themes and its jingles.</summary>
internal static class Music
{
    /// <summary>A strolling tune in G for flute and lute: verse, the verse on chimes, a bridge, the verse again.</summary>
    public static Signal Home()
    {
        const string VerseChords = "G D Em C | G Am D G";
        const string BridgeChords = "C G Am Em | C G Am D";
        // Four sections of eight bars, one chord to a bar, make the 32 bars of the loop.
        const string Chords = $"{VerseChords} {VerseChords} {BridgeChords} {VerseChords}";
        const string Verse = """
            D5:1.5 B4:.5 G4 B4 | A4:1.5 F#4:.5 A4 D5 | E5 G5:.5 F#5:.5 E5 B4 | C5:.5 D5:.5 E5:2 - |
            D5:1.5 E5:.5 D5 B4 | C5 E5:.5 C5:.5 A4:2 | F#4:.5 G4:.5 A4 D5 C5:.5 A4:.5 | G4:3 -
            """;
        const string Bridge = """
            G5:2 E5 G5 | D5:1.5 B4:.5 D5:2 | E5 A5 G5:.5 E5:.5 C5 | B4:3 - |
            C5:.5 D5:.5 E5 G5 E5 | D5:.5 E5:.5 D5 B4 G4 | A4 C5 E5:1.5 C5:.5 | D5:3 -
            """;
        // Eight figure steps in a bar of four beats last half a beat each. Digits 0, 1 and 2 are
        // root, third and fifth, and 3 begins the next octave, so over G the lute plays G3 D4 G4
        // B4 G4 D4 B3 D4.
        return new Score(96)
            .Accompany(Lute, 0.2, Chords, 3, "02343212")
            .Accompany(Bass, 0.4, Chords, 2, "02")
            .Hold(Strings, 0.06, $"{VerseChords} {BridgeChords} {VerseChords}", 3, fromBar: 8)
            .Play(Flute, 0.28, Verse)
            .Play(Chimes, 0.26, Verse, fromBar: 8, octaves: 1)
            .Play(Flute, 0.28, $"{Bridge} {Verse}", fromBar: 16)
            .Play(Drum, 0.2, "G2:2.5 G2:1.5", fromBar: 16, times: 16)
            .Looped(bars: 32);
    }

    /// <summary>A slow waltz in F for the end of the day.</summary>
    public static Signal Evening()
    {
        const string Round = "F Am Bb F | Dm Gm C C | F Am Bb Gm | F C F F";
        // Sixteen bars of three beats. The closing "-:3" is a full bar of rest, so the tune fills
        // its half of the loop.
        const string Tune = """
            A4 C5 F5 | E5:2 C5 | D5:1.5 F5:.5 D5 | C5:3 | A4 D5 F5 | G5:1.5 F5:.5 D5 | E5 D5 C5 | G4:2 - |
            A4 C5 F5 | A5:2 E5 | F5:1.5 G5:.5 F5 | D5:2 Bb4 | A4:1.5 C5:.5 A4 | G4 E4 G4 | F4:3 | -:3
            """;
        // Chimes take the first sixteen bars and the flute the same tune from bar 16, where the
        // strings also enter.
        return new Score(104, beatsPerBar: 3)
            .Accompany(Lute, 0.2, $"{Round} {Round}", 3, "023432")
            .Accompany(Bass, 0.4, $"{Round} {Round}", 2, "0")
            .Hold(Strings, 0.06, Round, 3, fromBar: 16)
            .Play(Chimes, 0.3, Tune)
            .Play(Flute, 0.26, Tune, fromBar: 16)
            .Looped(bars: 32);
    }

    /// <summary>A market-day jig in D, handed from the lute to the flute.</summary>
    public static Signal Market()
    {
        const string Round = "D G D A | D G A D | Bm G D A | Bm G A D";
        const string Tune = """
            F#4:2 A4 D5:2 A4 | B4 D5 B4 G4:3 | A4:2 F#4 A4 D5 F#5 | E5:3 C#5:2 A4 |
            F#4:2 A4 D5:2 F#5 | G5 F#5 E5 D5:2 B4 | A4 C#5 E5 G5:2 E5 | D5:5 - |
            F#5:2 D5 B4:2 D5 | G5:2 D5 B4:3 | A4 D5 F#5 A5:2 F#5 | E5:5 - |
            F#5 E5 D5 B4:2 F#5 | G5 F#5 E5 D5:2 B4 | C#5:2 E5 A4 B4 C#5 | D5:5 -
            """;
        // A beat here is one of six in the bar, about 0.26 s. The bass splits the bar into two
        // halves of three beats, and the drum stresses the same two places.
        return new Score(230, beatsPerBar: 6)
            .Accompany(Lute, 0.15, $"{Round} {Round}", 3, "0-21-2")
            .Accompany(Bass, 0.4, $"{Round} {Round}", 2, "02")
            .Hold(Strings, 0.05, Round, 3, fromBar: 16)
            .Play(Lute, 0.36, Tune)
            .Play(Flute, 0.27, Tune, fromBar: 16)
            .Play(Drum, 0.2, "D2:3 A2:2 A2", times: 32)
            .Looped(bars: 32);
    }

    /// <summary>Drums and low strings while the attacker looks for a way in.</summary>
    public static Signal Preparation()
    {
        const string Chords = "Dm Dm Bb Bb | Gm Gm A A";
        // The chords are eight bars long and played twice. The flute's last argument is its
        // starting bar, so its eight bars fill the second half only.
        return new Score(100)
            .Accompany(Spiccato, 0.4, $"{Chords} {Chords}", 2, "0-00-02-")
            .Hold(Strings, 0.08, $"{Chords} {Chords}", 3)
            .Play(Drum, 0.5, "D2:1.5 D2:2 A2:.5", times: 16)
            .Play(Snare, 0.14, "-:3 D3:.25 D3:.25 D3:.5", times: 16)
            .Play(Flute, 0.16, "A4:3 F4 | E4 D4:2 - | F4:3 Bb4 | D5:3 - | D5:2 Bb4 G4 | Bb4:3 - | A4:2 C#5:2 | E5:3 -", 8)
            .Looped(bars: 16);
    }

    /// <summary>A march in D minor for horns over driving strings.</summary>
    public static Signal Battle()
    {
        const string ChargeChords = "Dm Dm C Dm | Bb F Gm A";
        const string RallyChords = "F C Dm Bb | F C Bb A";
        // Charge, charge, rally, charge: the horn melody follows this same plan, so the two must
        // be changed together.
        const string Chords = $"{ChargeChords} {ChargeChords} {RallyChords} {ChargeChords}";
        const string Charge = """
            D4:.75 D4:.25 A4 F4:.5 G4:.5 A4 | D5:1.5 C5:.5 A4:2 | G4:.75 G4:.25 C5 G4:.5 E4:.5 G4 | F4:.5 E4:.5 D4:2 - |
            F4:.75 F4:.25 Bb4 D5:1.5 Bb4:.5 | C5 A4:.5 F4:.5 A4:2 | G4:.5 A4:.5 Bb4 D5 Bb4 | A4:1.5 C#5:.5 E5:2
            """;
        const string Rally = """
            F5:2 C5:1.5 F5:.5 | E5:1.5 D5:.5 C5:2 | D5 F5 A5:1.5 F5:.5 | D5:3 - |
            C5:.75 C5:.25 F5 A5:2 | G5:1.5 E5:.5 C5:2 | D5 F5 D5 Bb4 | C#5:2 A4:2
            """;
        // The strings leave out the first charge, hence their shorter chord list from bar 8. The
        // second charge is doubled by the flute an octave up, and the last, from bar 24, by a horn
        // an octave down.
        return new Score(138)
            .Accompany(Spiccato, 0.3, Chords, 3, "00200132")
            .Accompany(Bass, 0.45, Chords, 2, "0020")
            .Hold(Strings, 0.08, $"{ChargeChords} {RallyChords} {ChargeChords}", 3, fromBar: 8)
            .Play(Drum, 0.5, "D2 -:.5 D2:.5 D2 A2:.5 A2:.5", times: 32)
            .Play(Snare, 0.22, "- D3:.75 D3:.25 - D3:.5 D3:.25 D3:.25", times: 32)
            .Play(Horn, 0.34, $"{Charge} {Charge} {Rally} {Charge}")
            .Play(Flute, 0.1, Charge, fromBar: 8, octaves: 1)
            .Play(Horn, 0.2, Charge, fromBar: 24, octaves: -1)
            .Looped(bars: 32);
    }

    /// <summary>
    /// The drum rests for two beats and strikes as the chimes and the horn reach their long last
    /// notes.
    /// </summary>
    public static Signal Opening() => new Score(150)
        .Play(Chimes, 0.4, "G5:.5 D5:.5 B5:.5 A5:.5 D6:3")
        .Play(Horn, 0.25, "G3:.5 B3:.5 D4:.5 F#4:.5 G4:2.5")
        .Play(Drum, 0.5, "-:2 G2")
        .Once();

    /// <summary>
    /// Both voices add up to three beats before the long note, so they arrive on it together.
    /// </summary>
    public static Signal Victory() =>
        Fanfare("G4:.5 C5:.5 E5:.5 D5:.25 E5:.25 F5:.5 D5:.5 G5:3", "E4:.5 G4:.5 C5:.5 B4:.5 A4:.5 B4:.5 E5:3");

    /// <summary>
    /// The second drum stroke falls on beat 3, together with the last note of horn and strings.
    /// </summary>
    public static Signal Defeat() => new Score(84)
        .Play(Horn, 0.35, "A4 G4:.5 F4:.5 E4 D4:2.5")
        .Play(Strings, 0.3, "F3 Bb3 A3 F3:2.5")
        .Play(Drum, 0.5, "D2:3 D2")
        .Once();

    /// <summary>Two horns, with a drum under the first note.</summary>
    public static Signal Fanfare(string lead, string harmony) => new Score(140)
        .Play(Horn, 0.4, lead)
        .Play(Horn, 0.25, harmony)
        .Play(Drum, 0.4, "C2")
        .Once();

    /// <summary>
    /// A beat lasts 0.4 s, but a chime rings for at least 0.8 s, so quick notes blend into each
    /// other.
    /// </summary>
    public static Signal Chime(string notes) => new Score(150).Play(Chimes, 1, notes).Once();
}
