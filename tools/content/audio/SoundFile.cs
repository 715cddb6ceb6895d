namespace KJGame.Content.Audio;

/// <summary>One audio file of the game: its path in the package, its loudness and how to make it.</summary>
internal sealed record SoundFile(string Path, double Loudness, Func<Signal> Make)
{
    // Music sits under everything, and what a hundred units repeat sits under what is heard once.
    private const double MusicLevel = 0.11;
    private const double RepeatedLevel = 0.12;
    private const double EventLevel = 0.17;

    public static IReadOnlyList<SoundFile> All { get; } =
    [
        new("music/music_home1.ogg", MusicLevel, Music.Home),
        new("music/music_home2.ogg", MusicLevel, Music.Evening),
        new("music/music_home3.ogg", MusicLevel, Music.Market),
        new("music/music_prebattle.ogg", MusicLevel, Music.Preparation),
        new("music/music_battle.ogg", MusicLevel, Music.Battle),
        new("music/music_jingle_start_app.ogg", EventLevel, Music.Opening),
        new("music/music_jingle_win.ogg", EventLevel, Music.Victory),
        new("music/music_jingle_lose.ogg", EventLevel, Music.Defeat),
        .. Effects(SoundEffects.Interface, EventLevel),
        .. Effects(SoundEffects.Village, EventLevel),
        .. Effects(SoundEffects.Units, RepeatedLevel),
        .. Effects(SoundEffects.Weapons, RepeatedLevel),
        .. Effects(SoundEffects.Magic, RepeatedLevel),
    ];

    public byte[] Encode() => OggEncoder.Encode(Make().Level(Loudness));

    private static IEnumerable<SoundFile> Effects(Dictionary<string, Func<Signal>> effects, double loudness) =>
        effects.Select(effect => new SoundFile($"sfx/ogg/{effect.Key}.ogg", loudness, effect.Value));
}
