using System.Runtime.InteropServices;

namespace KJGame.Engine;

/// <summary>
/// Text on a canvas. It wraps at its rectangle's width, shrinks when it still does not fit, and reads
/// &lt;color=#RRGGBB&gt; tags.
/// </summary>
public sealed class Label : Graphic
{
    private const float SmallestShare = 0.5f;
    private const float ShrinkStep = 0.95f;
    private const float BoldGain = 0.015f;
    private const float ItalicSlant = 0.2f;
    private const float Slack = 0.5f;

    private readonly List<char> _characters = [];
    private readonly TextFlow _flow = new();
    private string? _text = "";
    private TextStyle _style = Theme.Text;
    private bool _isRead;
    private Vector2? _fittedTo;
    private float _shownSize;

    // Most text stays as it is from one picture to the next, and copying its quads costs less than laying out each
    // glyph, three times over, again.
    private PaintedQuads<Look> _painted;

    public Label() => IsEmpty = true;

    /// <summary>Setting null empties the label.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text ??= new string(CollectionsMarshal.AsSpan(_characters));
        set
        {
            SetText(value);
            _text = value ?? "";
        }
    }

    /// <summary>The text as it is read on the display, without its tags.</summary>
    public string PlainText => string.Concat(Flow.Letters.ToArray().Select(letter => letter.Character));

    /// <summary>Setting a style also sets <see cref="Drawable.Color"/> to its colour.</summary>
    public TextStyle Style
    {
        get => _style;
        set
        {
            Color = value.Color;
            Change(ref _style, value);
        }
    }

    public float FontSize
    {
        get => _style.Size;
        set => Change(ref _style, value == _style.Size ? _style : _style with { Size = value });
    }

    public Edge Alignment { get; set; } = Edge.Center;

    public Emphasis Emphasis { get; set; }

    public bool Wraps
    {
        get;
        set => Change(ref field, value);
    } = true;

    public bool ShrinksToFit
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Switch this off for text that players wrote.</summary>
    public bool ReadsTags
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>The width of the text at full size without wrapping.</summary>
    public float PreferredWidth => Measure(Axis.Horizontal);

    /// <summary>The height of the text at full size, wrapped at the current width.</summary>
    public float PreferredHeight => Measure(Axis.Vertical);

    /// <summary>The size at which the text is drawn, after any shrinking.</summary>
    public float ShownSize
    {
        get
        {
            Fit();
            return _shownSize;
        }
    }

    /// <summary>Whether the text spills out of its rectangle, or splits a word, even at its smallest.</summary>
    public bool Overflows => !FitsAt(ShownSize, Node.Size);

    private TextFlow Flow
    {
        get
        {
            if (!_isRead)
            {
                _flow.Read(CollectionsMarshal.AsSpan(_characters), ReadsTags, _style.Tracking);
                _isRead = true;
            }

            return _flow;
        }
    }

    /// <summary>The height of the broken lines in ems; the last one needs no leading.</summary>
    private float EmsTall => _flow.Lines.IsEmpty ? 0 : 1 + (_flow.Lines.Length - 1) * _style.LineHeight;

    /// <summary>
    /// Makes room ahead for a text of that many characters, so that a pooled label that shows one text after another
    /// takes a longer one without growing its room.
    /// </summary>
    public void ReserveCharacters(int count) => _characters.EnsureCapacity(count);

    /// <summary>Sets the text without making a string of it: for counters that change every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (!text.SequenceEqual(CollectionsMarshal.AsSpan(_characters)))
        {
            _characters.Clear();
            _characters.AddRange(text);
            IsEmpty = text.IsEmpty;
            _text = null;
            OnChanged();
        }
    }

    /// <summary>Where, along the node's x, a character of a one-line text begins.</summary>
    internal float OffsetOf(int index)
    {
        var size = ShownSize;
        var before = _flow.WidthOf(0, Math.Min(index, _flow.Letters.Length));
        return Node.Rect.X + (Node.Width - _flow.Width * size) * Alignment.Point().X + before * size;
    }

    internal override float Measure(Axis axis)
    {
        _fittedTo = null;
        BreakLines(FontSize, axis == Axis.Horizontal ? 0 : Node.Width);
        return (axis == Axis.Horizontal ? _flow.Width : EmsTall) * FontSize;
    }

    internal override void Paint(Painter painter)
    {
        Fit();
        var look = new Look(painter.Current, Node.Rect, Color, Alignment, Emphasis);
        var weight = Emphasis == Emphasis.Bold ? BoldGain : 0;
        if (_painted.TryRepeat(painter, Typeface.Display.Sheet, look))
        {
            // The painter is left as painting would leave it: the next drawable's quads take on its ink level.
            painter.Shading = Shading.Glyph;
            painter.InkLevel = Typeface.LevelAt(weight);
            return;
        }

        _painted.Begin(painter);
        PaintText(painter, weight);
        _painted.End(painter, look);
    }

    private void PaintText(Painter painter, float weight)
    {
        painter.Shading = Shading.Glyph;
        var edge = _style.OutlineColor.WithAlpha(_style.OutlineColor.A * Color.A);
        var toDisplay = painter.Transform;
        painter.InkLevel = Typeface.LevelAt(weight + _style.Outline);
        if (_style.Shadow > 0)
        {
            PaintLines(painter, toDisplay, _style.Shadow, edge);
        }

        if (_style.Outline > 0)
        {
            PaintLines(painter, toDisplay, 0, edge);
        }

        painter.InkLevel = Typeface.LevelAt(weight);
        PaintLines(painter, toDisplay, 0, null);
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            OnChanged();
        }
    }

    private void OnChanged()
    {
        _isRead = false;
        _painted.Forget();
        _fittedTo = null;
        RequestLayout();
    }

    // A rectangle without width or height sets no limit in that direction.
    private void BreakLines(float size, float width) =>
        Flow.Break(Wraps && width > 0 ? width / size : float.PositiveInfinity);

    private bool FitsAt(float size, Vector2 room)
    {
        BreakLines(size, room.X);
        return !_flow.SplitsWord
            && (room.X <= 0 || _flow.Width * size <= room.X + Slack)
            && (room.Y <= 0 || EmsTall * size <= room.Y + Slack);
    }

    private void Fit()
    {
        var room = Node.Size;
        if (_fittedTo == room)
        {
            return;
        }

        _fittedTo = room;
        _shownSize = FontSize;
        while (!FitsAt(_shownSize, room) && ShrinksToFit && _shownSize > FontSize * SmallestShare)
        {
            _shownSize *= ShrinkStep;
        }
    }

    /// <summary>Draws every glyph once, lowered by some ems, in one colour or else each in its own.</summary>
    private void PaintLines(Painter painter, Matrix3x2 toDisplay, float lowering, Color? color)
    {
        var (area, place, size) = (Node.Rect, Alignment.Point(), _shownSize);
        var top = area.Y + (area.Height - EmsTall * size) * place.Y + EmsTall * size;

        // Capitals are centred in their line, together with the shadow beneath them.
        var baseline = top - ((1 + Typeface.Display.CapHeight - _style.Shadow) / 2 + lowering) * size;
        var slant = Emphasis == Emphasis.Italic ? ItalicSlant : 0;
        foreach (var line in _flow.Lines)
        {
            var left = area.X + (area.Width - line.Width * size) * place.X;
            painter.Transform = new Matrix3x2(size, 0, slant * size, size, left, baseline) * toDisplay;
            PaintLetters(painter, _flow.Letters[line.Start..line.End], color);
            baseline -= _style.LineHeight * size;
        }
    }

    private void PaintLetters(Painter painter, ReadOnlySpan<TextFlow.Letter> letters, Color? color)
    {
        var pen = _style.Tracking / 2;
        foreach (ref readonly var letter in letters)
        {
            var box = letter.Glyph.Box;
            if (box.Width > 0)
            {
                var ink = color ?? (letter.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color);
                painter.Quad(Typeface.Display.Sheet, box with { X = box.X + pen }, letter.Glyph.UV, ink);
            }

            pen += letter.Advance;
        }
    }

    /// <summary>All that a label's quads are painted from besides its text and style.</summary>
    private readonly record struct Look(
        Painter.Setting Setting, Rect Area, Color Color, Edge Alignment, Emphasis Emphasis);
}
