/*
 * Turns a string into letters and then groups them into lines. Read replaces the letters, taking
 * colour tags out of the text and giving each letter its glyph and the colour open at that point.
 * Break then sets the lines, Width and SplitsWord for a width limit. Lines point at letters by
 * index, so after a Read, Break must run before the lines and measures are used again.
 */
using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>A text as glyphs broken into lines. It works in ems and reuses its lists.</summary>
internal sealed class TextFlow
{
    private const string ColorOpener = "<color=";
    private const string ColorCloser = "</color>";
    /// <summary>
    /// Break adds this to the limit, so that rounding in the sum of the advances does not wrap a
    /// text that just fits.
    /// </summary>
    private const float Slack = 0.002f;

    private readonly List<Letter> _letters = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _openColors = new();
    /// <summary>
    /// NaN equals nothing, itself included, so the first Break after a Read does its work whatever
    /// the width.
    /// </summary>
    private float _brokenAt = float.NaN;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(_letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word had to be split because it is longer than a line.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, bool readsTags, float tracking)
    {
        _letters.Clear();
        _openColors.Clear();
        _brokenAt = float.NaN;
        while (!text.IsEmpty)
        {
            var tagLength = readsTags && text[0] == '<' ? ReadTag(text) : 0;
            // A '<' that opens no tag is kept as a letter. A carriage return is dropped, so "\r\n"
            // breaks only once.
            if (tagLength == 0 && text[0] != '\r')
            {
                var glyph = Typeface.Display.GlyphOf(text[0]);
                var color = _openColors.TryPeek(out var open) ? open : (Color?)null;
                _letters.Add(new Letter(text[0], glyph, glyph.Advance + tracking, color));
            }

            text = text[Math.Max(tagLength, 1)..];
        }
    }

    public void Break(float maxWidth)
    {
        if (maxWidth == _brokenAt)
        {
            return;
        }

        _brokenAt = maxWidth;
        _lines.Clear();
        Width = 0;
        SplitsWord = false;
        for (var start = 0; start < _letters.Count;)
        {
            start = AddLine(start, maxWidth + Slack);
        }
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        foreach (var letter in Letters[start..end])
        {
            width += letter.Advance;
        }

        return width;
    }

    /// <summary>Takes in a colour tag at the start of the text and returns its length; 0 when there is none.</summary>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(ColorCloser))
        {
            _openColors.TryPop(out _);
            return ColorCloser.Length;
        }

        var end = text.IndexOf('>');
        // The opener holds no '>', so once it matches, end is at least 7 and the slice is valid.
        if (end < 0 || !text.StartsWith(ColorOpener) || !Color.TryParse(text[ColorOpener.Length..end], out var color))
        {
            return 0;
        }

        _openColors.Push(color);
        return end + 1;
    }

    /// <summary>Adds the line that begins at a letter and returns where the next one begins.</summary>
    private int AddLine(int start, float maxWidth)
    {
        var (width, lastSpace) = (0f, -1);
        for (var i = start; i < _letters.Count; i++)
        {
            var character = _letters[i].Character;
            width += _letters[i].Advance;
            if (character == '\n')
            {
                return EndLine(start, i) + 1;
            }

            if (character == ' ')
            {
                lastSpace = i;
            }
            else if (width > maxWidth && i > start)
            {
                // With advances of 1 and a limit of 5, "ab cdef" overflows at 'e': the line ends
                // at the space, index 2, and the next begins at 3. "abcdefg" has no space, so it
                // is cut before index 5, which begins the next line. Requiring i > start gives
                // each line a letter even when that letter is too wide, so Break moves on.
                SplitsWord |= lastSpace < 0;
                return lastSpace < 0 ? EndLine(start, i) : EndLine(start, lastSpace) + 1;
            }
        }

        return EndLine(start, _letters.Count);
    }

    private int EndLine(int start, int end)
    {
        // Measured afresh, because the running width in AddLine also holds the space and the word
        // that moved down.
        _lines.Add(new Line(start, end, WidthOf(start, end)));
        Width = MathF.Max(Width, _lines[^1].Width);
        return end;
    }

    public readonly record struct Letter(char Character, Glyph Glyph, float Advance, Color? Color);

    /// <summary>
    /// End is exclusive: the newline or space that ended the line lies outside it.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width);
}
