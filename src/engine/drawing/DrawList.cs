using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>A frame as a backend draws it: quads from back to front, in batches. Reused from frame to frame.</summary>
public sealed class DrawList
{
    public const int VerticesPerQuad = 4;

    private const int FirstQuadRoom = 4096;

    private readonly List<DrawBatch> _batches = [];

    // Two arrays that take turns: while one picture is filled, the last one's quads are still there to be repeated.
    private Vertex[] _vertices = new Vertex[FirstQuadRoom * VerticesPerQuad];
    private Vertex[] _lastVertices = new Vertex[FirstQuadRoom * VerticesPerQuad];
    private int _batchCount;

    public Color Background { get; private set; }

    public int QuadCount { get; private set; }

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, QuadCount * VerticesPerQuad);

    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(_batches)[.._batchCount];

    /// <summary>No picture's number, which no list's picture has.</summary>
    internal const long NoPicture = -1;

    // The pictures of every list are numbered from one count, which starts at one, so that a number alone says which
    // list a picture was of.
    private static long s_pictures;

    /// <summary>Numbers the pictures, so that a drawable can tell whether its quads were painted into the last one.</summary>
    internal long Picture { get; private set; } = NoPicture;

    /// <summary>The number of the picture before this one.</summary>
    internal long LastPicture { get; private set; } = NoPicture;

    internal void Restart(Color background)
    {
        (_vertices, _lastVertices) = (_lastVertices, _vertices);
        LastPicture = Picture;
        Picture = Interlocked.Increment(ref s_pictures);
        Background = background;
        QuadCount = 0;
        _batchCount = 0;
    }

    /// <summary>
    /// Appends again, as <see cref="AddQuad"/> would, quads of one texture that the last picture held from that place
    /// on; false, with nothing added, where they would not all fit into one batch.
    /// </summary>
    internal bool TryRepeat(Texture texture, int lastFirstQuad, int count)
    {
        if (count == 0)
        {
            return true;
        }

        var index = _batchCount == 0 ? -1 : _batches[_batchCount - 1].Admit(texture);
        if (index < 0 || _batches[_batchCount - 1].QuadCount + count > DrawBatch.MaxQuads)
        {
            // A new batch or one that fills up: painting sorts that out, and it comes seldom.
            return false;
        }

        var needed = (QuadCount + count) * VerticesPerQuad;
        if (needed > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(needed, _vertices.Length * 2));
        }

        var quads = _vertices.AsSpan(QuadCount * VerticesPerQuad, count * VerticesPerQuad);
        _lastVertices.AsSpan(lastFirstQuad * VerticesPerQuad, count * VerticesPerQuad).CopyTo(quads);
        if (quads[0].TextureIndex != index)
        {
            foreach (ref var vertex in quads)
            {
                vertex.TextureIndex = (byte)index;
            }
        }

        _batches[_batchCount - 1].QuadCount += count;
        QuadCount += count;
        return true;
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
