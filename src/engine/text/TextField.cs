namespace KJGame.Engine;

/// <summary>One line of editable text. A press gives it the keyboard; a press elsewhere takes it away.</summary>
/// <param name="label">Shows the text.</param>
/// <param name="placeholder">Shown while the text is empty.</param>
/// <param name="marker">A child of the label's node; drawn as the caret, or widened over the selection.</param>
public sealed class TextField(Label label, Label placeholder, Image marker)
    : NodeComponent, IFrameListener, IPressHandler, IDragHandler
{
    private const float CaretWidth = 4;
    private const float BlinkSeconds = 0.5f;
    private const float SelectionAlpha = 0.3f;

    private string _text = "";
    private int _caret;
    private int _selectionAnchor;
    private float _blinkTime;

    /// <summary>Raised with the new text after every change, also one made by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => _text;
        set => Edit(value ?? "", (value ?? "").Length);
    }

    public Label Label => label;

    public Label Placeholder => placeholder;

    /// <summary>The most characters that can be entered; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Given the text, the place and an entered character, returns what to insert; '\0' refuses it.</summary>
    public Func<string, int, char, char>? Validator { get; set; }

    public bool Interactable { get; set; } = true;

    public bool HasFocus => Focused == this;

    private int SelectionStart => Math.Min(_caret, _selectionAnchor);

    private int SelectionLength => Math.Abs(_caret - _selectionAnchor);

    public void Focus()
    {
        if (IsRunning && Interactable)
        {
            Focused = this;
        }
    }

    public void Blur()
    {
        if (HasFocus)
        {
            Focused = null;
        }
    }

    /// <summary>Selects from one place to another and leaves the caret at the second.</summary>
    public void Select(int from, int to)
    {
        _selectionAnchor = Math.Clamp(from, 0, _text.Length);
        _caret = Math.Clamp(to, 0, _text.Length);
        _blinkTime = 0;
    }

    public void SelectAll() => Select(0, _text.Length);

    public void OnPress(PointerEvent pointer)
    {
        Focus();
        MoveCaret(PlaceAt(pointer));
    }

    public void OnDrag(PointerEvent pointer) => Select(_selectionAnchor, PlaceAt(pointer));

    public void OnFrame(float dt)
    {
        _blinkTime += dt;
        marker.Enabled = HasFocus && (SelectionLength > 0 || _blinkTime % (2 * BlinkSeconds) < BlinkSeconds);
        if (marker.Enabled)
        {
            var (from, to) = (label.OffsetOf(SelectionStart), label.OffsetOf(SelectionStart + SelectionLength));
            marker.Color = label.Color.WithAlpha(SelectionLength > 0 ? SelectionAlpha : 1);
            marker.Node.SizeDelta = new Vector2(to - from + CaretWidth, label.FontSize);
            marker.Node.LocalPosition = new Vector3((from + to) / 2, label.Node.Rect.Center.Y, 0);
        }
    }

    /// <summary>Enters text over the selection, as far as the limit, the validator and the font allow.</summary>
    internal void Enter(ReadOnlySpan<char> entered)
    {
        var (text, place) = (_text.Remove(SelectionStart, SelectionLength), SelectionStart);
        foreach (var character in entered)
        {
            var accepted = Validator?.Invoke(text, place, character) ?? character;
            var hasRoom = CharacterLimit == 0 || text.Length < CharacterLimit;
            if (hasRoom && !char.IsControl(accepted) && Typeface.Display.Has(accepted))
            {
                text = text.Insert(place++, accepted.ToString());
            }
        }

        Edit(text, place);
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Enter:
                Blur();
                Submitted?.Invoke(_text);
                break;
            case Key.Backspace or Key.Delete:
                Erase(key == Key.Backspace ? -1 : 1);
                break;
            case Key.Left or Key.Right:
                MoveCaret(_caret + (key == Key.Left ? -1 : 1));
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : _text.Length);
                break;
            case Key.SelectAll:
                SelectAll();
                break;
            case Key.Copy when SelectionLength > 0:
                Machine.Clipboard = _text.Substring(SelectionStart, SelectionLength);
                break;
            case Key.Paste:
                Enter(Machine.Clipboard);
                break;
        }
    }

    protected override void OnHalt() => Blur();

    private void MoveCaret(int place) => Select(place, place);

    private int PlaceAt(PointerEvent pointer)
    {
        var x = label.Node.ToLocal(pointer.Position).X;
        return Enumerable.Range(0, _text.Length + 1).MinBy(place => MathF.Abs(label.OffsetOf(place) - x));
    }

    private void Erase(int direction)
    {
        if (SelectionLength == 0)
        {
            Select(_caret, _caret + direction);
        }

        Enter("");
    }

    private void Edit(string text, int caret)
    {
        var isChanged = text != _text;
        label.Text = _text = text;
        placeholder.Enabled = text.Length == 0;
        MoveCaret(caret);
        if (isChanged)
        {
            Changed?.Invoke(text);
        }
    }
}
