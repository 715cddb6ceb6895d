namespace KJGame.Client.Battlefield;

/// <summary>Some named clips of a sprite that play, show and hide together.</summary>
public sealed class MovieClipGroup(params string[] names)
{
    private readonly List<MovieClipSpriteRenderer> _clips = new(names.Length);

    /// <summary>Takes, stopped, those of the group's clips that a sprite has.</summary>
    public void Collect(ExportSpriteRenderer sprite)
    {
        _clips.Clear();
        foreach (var name in names)
        {
            if (sprite.FindBySprite(name) is MovieClipSpriteRenderer clip)
            {
                clip.IsPlaying = false;
                _clips.Add(clip);
            }
        }
    }

    public void PlayFromStart() => _clips.ForEach(static clip => clip.GotoAndPlay(0));

    public void SetEnabled(bool enabled)
    {
        foreach (var clip in _clips)
        {
            clip.Enabled = enabled;
        }
    }

    /// <summary>Leaves the clips switched on, for the next sprite that they show.</summary>
    public void Release()
    {
        SetEnabled(true);
        _clips.Clear();
    }
}
