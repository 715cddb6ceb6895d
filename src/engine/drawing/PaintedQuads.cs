using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace KJGame.Engine;

/// <summary>
/// Remembers where a drawable's quads went in the last picture and what they were painted from, so that a drawable
/// whose look has not changed appends them again with one copy rather than working out each quad anew.
/// </summary>
/// <typeparam name="TLook">
/// All that the quads come from but what the drawable reports itself through <see cref="Forget"/>: compared bit for
/// bit, so that a zero's sign or a NaN never passes for another.
/// </typeparam>
/// <remarks>
/// Every world sprite, label and image holds one, so it keeps no more than it must: the picture's number alone says
/// which list the quads went into, as no two pictures of any lists share one.
/// </remarks>
internal struct PaintedQuads<TLook>
    where TLook : unmanaged
{
    // The default, and what is forgotten: a number that no picture has.
    private const long NotPainted = 0;

    private long _picture;
    private int _firstQuad;
    private int _count;
    private TLook _look;

    /// <summary>Drops what is remembered, for a drawable whose own state has changed.</summary>
    public void Forget() => _picture = NotPainted;

    /// <summary>
    /// Appends the last picture's quads again where they were painted, in one texture, from this look into the same
    /// list; false, with nothing added, where they were not.
    /// </summary>
    public bool TryRepeat(Painter painter, Texture texture, in TLook look)
    {
        if (_picture != painter.LastPicture || !IsSame(look, _look))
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
        _picture = NotPainted;
        _firstQuad = painter.QuadCount;
    }

    /// <summary>Remembers the quads painted since <see cref="Begin"/>, and the look they were painted from.</summary>
    public void End(Painter painter, in TLook look)
    {
        // Quads that a new batch split are not repeated: each part has its own texture index. A batch starts with a
        // quad, so those painted lie in one batch exactly when the last batch began no later than the first of them.
        var batches = painter.List.Batches;
        var isWhole = batches.IsEmpty || batches[^1].FirstQuad <= _firstQuad;
        _picture = isWhole ? painter.Picture : NotPainted;
        _count = painter.QuadCount - _firstQuad;
        _look = look;
    }

    private static bool IsSame(in TLook look, in TLook other)
    {
        var bytes = MemoryMarshal.AsBytes(new ReadOnlySpan<TLook>(in look));
        var others = MemoryMarshal.AsBytes(new ReadOnlySpan<TLook>(in other));

        // A look of whole blocks is compared a block at a time, inline: a call to compare a few blocks costs more
        // than the comparing.
        if (Unsafe.SizeOf<TLook>() % Vector128<byte>.Count == 0)
        {
            var blocks = MemoryMarshal.Cast<byte, Vector128<byte>>(bytes);
            var otherBlocks = MemoryMarshal.Cast<byte, Vector128<byte>>(others);
            var differ = Vector128<byte>.Zero;
            for (var i = 0; i < blocks.Length; i++)
            {
                differ |= blocks[i] ^ otherBlocks[i];
            }

            return differ == Vector128<byte>.Zero;
        }

        return bytes.SequenceEqual(others);
    }
}
