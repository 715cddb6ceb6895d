namespace KJGame.Content.Audio;

/// <summary>Adds the music and the sound effects to the content.</summary>
public sealed class SoundSource : IContentSource
{
    public IEnumerable<string> Inputs => ["tools/content/audio"];

    public void Declare(Catalog catalog)
    {
        foreach (SoundFile sound in SoundFile.All)
        {
            catalog.File(sound.Path, sound.Encode);
        }
    }
}
