/*
 * Starts the music of a battle, where EnsureMusic leaves a track that is already playing alone,
 * whatever loop says, so repeated calls do not start it over.
 */
namespace KJGame.Client.Battle;

/// <summary>The music of a battle.</summary>
public static class BattleSound
{
    public const string Preparation = "music/music_prebattle.ogg";
    public const string Battle = "music/music_battle.ogg";

    public static void EnsureMusic(this Sounds sounds, string music, bool loop)
    {
        if (!sounds.IsMusicPlaying(music))
        {
            sounds.PlayMusic(music, loop);
        }
    }

    /// <summary>
    /// Zero stars count as a defeat; one is enough for the winning tune.
    /// </summary>
    public static void PlayResultJingle(this Sounds sounds, int stars) =>
        sounds.PlayMusic(stars < 1 ? "music/music_jingle_lose.ogg" : "music/music_jingle_win.ogg", loop: false);
}
