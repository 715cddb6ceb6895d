/*
 * Reads a font straight from its bytes, using the table offsets that the constructor collects.
 * Outline hands an empty list and a scale to ems to AddGlyph, which sends a simple glyph to
 * AddContours and an assembled one to AddPieces; the latter calls AddGlyph again for each piece
 * with a combined transform, so that all segments land in the one list. Methods that take the
 * position by reference move it past what they read, so their calls must follow the order of the
 * data.
 */
using System.Buffers.Binary;
using System.Text;

namespace KJGame.Engine;

/// <summary>Reads characters, advances and outlines from a TrueType font. All lengths are in ems, y up.</summary>
internal sealed class TrueTypeFile
{
    private const int CurveSteps = 5;

    private readonly byte[] _bytes;
    private readonly Dictionary<string, int> _tables = [];
    private readonly float _unitsPerEm;

    public TrueTypeFile(byte[] bytes)
    {
        _bytes = bytes;
        // The table count is at byte 4. Records of 16 bytes follow from byte 12, each with a
        // four-letter name first and the table's offset at byte 8.
        for (var i = 0; i < U16(4); i++)
        {
            var record = 12 + 16 * i;
            _tables[Encoding.ASCII.GetString(bytes, record, 4)] = I32(record + 8);
        }

        _unitsPerEm = U16(_tables["head"] + 18);
    }

    [Flags]
    private enum PointFlags
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeats = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum PieceFlags
    {
        WordOffsets = 1,
        HasScale = 8,
        HasMore = 32,
        HasTwoScales = 64,
        HasMatrix = 128,
    }

    /// <summary>Every character with its glyph index, from the segmented map of the first character table.</summary>
    public IEnumerable<(char Character, int Glyph)> Characters()
    {
        var map = _tables["cmap"] + I32(_tables["cmap"] + 8);
        var columnSize = U16(map + 6);
        // The map is stored as columns of two-byte entries, one entry per segment: ends, two bytes
        // of padding, starts, deltas, offsets. That is why one step of 2 in ends moves along all
        // four.
        for (var ends = map + 14; ends < map + 14 + columnSize; ends += 2)
        {
            var starts = ends + columnSize + 2;
            var (deltas, offsets) = (starts + columnSize, starts + 2 * columnSize);
            for (var code = U16(starts); code <= U16(ends); code++)
            {
                // With an offset of zero the code itself is the entry; otherwise the offset counts
                // in bytes from the place where it is stored.
                var entry = U16(offsets) == 0 ? code : U16(offsets + U16(offsets) + 2 * (code - U16(starts)));
                // The sum wraps at 65536: code 65 with delta -29 gives glyph 36, while code 65535
                // with delta 1 gives 0, which means no glyph and is skipped.
                var glyph = (ushort)(entry + I16(deltas));
                if (entry != 0 && glyph != 0)
                {
                    yield return ((char)code, glyph);
                }
            }
        }
    }

    /// <summary>
    /// Glyphs past the last stored advance share it: with 3 entries, glyph 7 reads entry 2.
    /// </summary>
    public float Advance(int glyph) =>
        U16(_tables["hmtx"] + 4 * Math.Min(glyph, U16(_tables["hhea"] + 34) - 1)) / _unitsPerEm;

    /// <summary>The glyph's closed contours, flattened into straight segments.</summary>
    public List<(Vector2 From, Vector2 To)> Outline(int glyph)
    {
        var segments = new List<(Vector2, Vector2)>();
        AddGlyph(glyph, Matrix3x2.CreateScale(1 / _unitsPerEm), segments);
        return segments;
    }

    /// <summary>
    /// Neighbours wrap around, which closes the contour. For A on the curve, b and c off it and D
    /// on it, b adds the curve from A to the middle of b and c, c adds the one from there to D, and
    /// D adds the line back to A. A itself adds nothing, since b's curve already starts there.
    /// </summary>
    private static void AddContour(ReadOnlySpan<(Vector2 At, bool OnCurve)> points, List<(Vector2, Vector2)> segments)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            var (before, after) = (points[(i + points.Length - 1) % points.Length], points[(i + 1) % points.Length]);
            if (!point.OnCurve)
            {
                // Between two control points the curve passes through their middle.
                var from = before.OnCurve ? before.At : (before.At + point.At) / 2;
                AddCurve(from, point.At, after.OnCurve ? after.At : (after.At + point.At) / 2, segments);
            }
            else if (after.OnCurve)
            {
                segments.Add((point.At, after.At));
            }
        }
    }

    private static void AddCurve(Vector2 from, Vector2 control, Vector2 to, List<(Vector2, Vector2)> segments)
    {
        var last = from;
        for (var step = 1; step <= CurveSteps; step++)
        {
            var t = (float)step / CurveSteps;
            // The last step takes the end point itself, not a rounded one, so the next segment
            // starts exactly where this one stops and the contour has no gap.
            var next = step == CurveSteps
                ? to
                : Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
            segments.Add((last, next));
            last = next;
        }
    }

    private void AddGlyph(int glyph, Matrix3x2 transform, List<(Vector2, Vector2)> segments)
    {
        // Equal offsets mean a glyph without an outline, such as a space. Reading on would take
        // the next glyph's header for its own.
        if (Location(glyph) == Location(glyph + 1))
        {
            return;
        }

        var header = _tables["glyf"] + Location(glyph);
        // A negative contour count marks an assembled glyph. The count and the bounding box fill
        // the 10 bytes skipped here.
        if (I16(header) < 0)
        {
            AddPieces(header + 10, transform, segments);
        }
        else
        {
            AddContours(I16(header), header + 10, transform, segments);
        }
    }

    private void AddContours(int count, int ends, Matrix3x2 transform, List<(Vector2, Vector2)> segments)
    {
        var instructions = ends + 2 * count;
        var at = instructions + 2 + U16(instructions);
        // The last contour's end, stored just before the instruction length, is the index of the
        // last point, so one more is the number of points.
        var flags = ReadFlags(ref at, U16(instructions - 2) + 1);
        var xs = ReadCoordinates(ref at, flags, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        var ys = ReadCoordinates(ref at, flags, PointFlags.ShortY, PointFlags.SameOrPositiveY);
        var points = flags
            .Select((flag, i) => (Vector2.Transform(new(xs[i], ys[i]), transform), flag.HasFlag(PointFlags.OnCurve)))
            .ToArray();
        for (int contour = 0, first = 0; contour < count; contour++)
        {
            // Stored ends are inclusive: 3 and 7 give the ranges 0..4 and 4..8.
            var end = U16(ends + 2 * contour) + 1;
            AddContour(points.AsSpan(first..end), segments);
            first = end;
        }
    }

    private List<PointFlags> ReadFlags(ref int at, int count)
    {
        var flags = new List<PointFlags>(count);
        while (flags.Count < count)
        {
            var flag = (PointFlags)_bytes[at++];
            // A repeating flag is followed by a byte with the number of further copies, so a 3
            // there yields four points.
            flags.AddRange(Enumerable.Repeat(flag, flag.HasFlag(PointFlags.Repeats) ? 1 + _bytes[at++] : 1));
        }

        return flags;
    }

    /// <summary>
    /// Coordinates are stored as differences from the previous point. For a short one the second
    /// flag gives the sign of its byte; for a long one it means unchanged, and nothing is read. A
    /// short +10, an unchanged one and a long -3 thus give 10, 10, 7.
    /// </summary>
    private int[] ReadCoordinates(ref int at, List<PointFlags> flags, PointFlags isShort, PointFlags sameOrPositive)
    {
        var coordinates = new int[flags.Count];
        for (int i = 0, value = 0; i < flags.Count; i++)
        {
            if (flags[i].HasFlag(isShort))
            {
                value += flags[i].HasFlag(sameOrPositive) ? _bytes[at++] : -_bytes[at++];
            }
            else if (!flags[i].HasFlag(sameOrPositive))
            {
                value += NextI16(ref at);
            }

            coordinates[i] = value;
        }

        return coordinates;
    }

    /// <summary>Reads a glyph that is assembled from others, such as a letter and its accent.</summary>
    private void AddPieces(int at, Matrix3x2 transform, List<(Vector2, Vector2)> segments)
    {
        PieceFlags flags;
        do
        {
            flags = (PieceFlags)NextI16(ref at);
            var glyph = NextI16(ref at);
            var offset = flags.HasFlag(PieceFlags.WordOffsets)
                ? new Vector2(NextI16(ref at), NextI16(ref at))
                : new Vector2((sbyte)_bytes[at++], (sbyte)_bytes[at++]);
            // The piece is scaled first and then moved, so its own scale leaves the offset alone:
            // at scale 0.5 and offset 100, a point at 40 lands at 120. The outer transform comes
            // last and brings the result to ems.
            var placement = ReadPieceScale(ref at, flags) * Matrix3x2.CreateTranslation(offset);
            AddGlyph(glyph, placement * transform, segments);
        }
        while (flags.HasFlag(PieceFlags.HasMore));
    }

    /// <summary>
    /// The factors lie after the offset and are read in argument order. Without a scale flag
    /// nothing is read.
    /// </summary>
    private Matrix3x2 ReadPieceScale(ref int at, PieceFlags flags) =>
        (flags & (PieceFlags.HasScale | PieceFlags.HasTwoScales | PieceFlags.HasMatrix)) switch
        {
            PieceFlags.HasScale => Matrix3x2.CreateScale(Factor(ref at)),
            PieceFlags.HasTwoScales => Matrix3x2.CreateScale(Factor(ref at), Factor(ref at)),
            PieceFlags.HasMatrix => new Matrix3x2(Factor(ref at), Factor(ref at), Factor(ref at), Factor(ref at), 0, 0),
            _ => Matrix3x2.Identity,
        };

    /// <summary>
    /// The short format stores half the offset, so 50 stands for byte 100; the long one stores it
    /// whole.
    /// </summary>
    private int Location(int glyph) =>
        I16(_tables["head"] + 50) == 0 ? 2 * U16(_tables["loca"] + 2 * glyph) : I32(_tables["loca"] + 4 * glyph);

    /// <summary>Reads a fixed-point number with fourteen fractional bits.</summary>
    private float Factor(ref int at) => NextI16(ref at) / (float)(1 << 14);

    /// <summary>
    /// Moves the position on by two, then reads from where it stood.
    /// </summary>
    private int NextI16(ref int at) => I16((at += 2) - 2);

    /// <summary>
    /// Font numbers have their high byte first: 1, 2 reads as 258. Reading past the end of the
    /// bytes throws.
    /// </summary>
    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_bytes.AsSpan(at));

    private int I16(int at) => BinaryPrimitives.ReadInt16BigEndian(_bytes.AsSpan(at));

    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(_bytes.AsSpan(at));
}
