using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>A frame as a backend draws it: quads from back to front, in batches. Reused from frame to frame.</summary>
public sealed class DrawList
{
    public const int VerticesPerQuad = 4;

    private readonly List<DrawBatch> _batches = [];
    private Vertex[] _vertices = new Vertex[4096 * VerticesPerQuad];
    private int _batchCount;

    public Color Background { get; private set; }

    public int QuadCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, QuadCount * VerticesPerQuad);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._batchCount];

    internal void Restart(Color background)
    {
        Background = background;
        QuadCount = 0;
        _batchCount = 0;
    }

    /// <summary>Appends a quad whose four corners start as copies of <paramref name="pattern"/>.</summary>
    internal Span<Vertex> AddQuad(Texture texture, Vertex pattern)
    {
        var index = _batchCount == 0 ? -1 : _batches[_batchCount - 1].Admit(texture);
        pattern.TextureIndex = (byte)(index < 0 ? StartBatch().Admit(texture) : index);
        _batches[_batchCount - 1].QuadCount++;
        if (QuadCount * VerticesPerQuad == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        var quad = _vertices.AsSpan(QuadCount++ * VerticesPerQuad, VerticesPerQuad);
        quad[0] = quad[1] = quad[2] = quad[3] = pattern;
        return quad;
    }

    private DrawBatch StartBatch()
    {
        if (_batchCount == _batches.Count)
        {
            _batches.Add(new DrawBatch());
        }

        var batch = _batches[_batchCount++];
        batch.Restart(QuadCount);
        return batch;
    }
}
