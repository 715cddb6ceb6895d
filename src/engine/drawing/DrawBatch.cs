namespace KJGame.Engine;

/// <summary>A run of quads that is drawn with one call.</summary>
public sealed class DrawBatch
{
    /// <summary>Every graphics card we run on has at least this many texture units.</summary>
    public const int MaxTextures = 8;

    /// <summary>As many as sixteen-bit indices can address.</summary>
    public const int MaxQuads = 16384;

    private readonly Texture[] _textures = new Texture[MaxTextures];
    private int _textureCount;

    public int FirstQuad { get; private set; }

    public int QuadCount { get; internal set; }

    public ReadOnlySpan<Texture> Textures => _textures.AsSpan(0, _textureCount);

    internal void Restart(int firstQuad)
    {
        FirstQuad = firstQuad;
        QuadCount = 0;
        _textureCount = 0;
        Array.Clear(_textures);
    }

    /// <summary>The texture's index in this batch, or -1 when the batch can take no further quad of it.</summary>
    internal int Admit(Texture texture)
    {
        if (QuadCount == MaxQuads)
        {
            return -1;
        }

        for (var i = 0; i < _textureCount; i++)
        {
            if (_textures[i] == texture)
            {
                return i;
            }
        }

        if (_textureCount == MaxTextures)
        {
            return -1;
        }

        _textures[_textureCount] = texture;
        return _textureCount++;
    }
}
