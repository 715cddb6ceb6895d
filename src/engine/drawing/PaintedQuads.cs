using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>
/// Remembers where a drawable's quads went in the last picture and what they were painted from, so that a drawable
/// whose look has not changed appends them again with one copy rather than working out each quad anew.
/// </summary>
/// <typeparam name="TLook">
/// All that the quads come from but what the drawable reports itself through <see cref="Forget"/>: compared bit for
/// bit, so that a zero's sign or a NaN never passes for another.
/// </typeparam>
internal struct PaintedQuads<TLook>
    where TLook : unmanaged
{
    private DrawList? _list;
    private long _picture;
    private int _firstQuad;
    private int _count;
    private int _batches;
    private TLook _look;

    /// <summary>Drops what is remembered, for a drawable whose own state has changed.</summary>
    public void Forget() => _list = null;

    /// <summary>
    /// Appends the last picture's quads again where they were painted, in one texture, from this look into the same
    /// list; false, with nothing added, where they were not.
    /// </summary>
    public bool TryRepeat(Painter painter, Texture texture, in TLook look)
    {
        if (_list != painter.List || _picture + 1 != painter.Picture || !IsSame(look, _look))
        {
            return false;
        }

        var firstQuad = painter.QuadCount;
        if (!painter.TryRepeat(texture, _firstQuad, _count))
        {
            return false;
        }

        (_picture, _firstQuad) = (painter.Picture, firstQuad);
        return true;
    }

    /// <summary>Notes where the quads that are about to be painted begin.</summary>
    public void Begin(Painter painter)
    {
        _list = null;
        _firstQuad = painter.QuadCount;
        _batches = painter.BatchCount;
    }

    /// <summary>Remembers the quads painted since <see cref="Begin"/>, and the look they were painted from.</summary>
    public void End(Painter painter, in TLook look)
    {
        // Quads that a new batch split are not repeated: each part has its own texture index.
        var isWhole = painter.BatchCount == _batches
            || (painter.BatchCount == _batches + 1 && painter.List.Batches[^1].FirstQuad == _firstQuad);
        _list = isWhole ? painter.List : null;
        _picture = painter.Picture;
        _count = painter.QuadCount - _firstQuad;
        _look = look;
    }

    private static bool IsSame(in TLook look, in TLook other) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<TLook>(in look))
            .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<TLook>(in other)));
}
