namespace KJGame.UI;

/// <summary>Keeps one of the radio buttons beneath it selected.</summary>
public sealed class ButtonGroup : NodeComponent
{
    private readonly List<RadioButton> _buttons = [];

    public IReadOnlyList<RadioButton> Buttons => _buttons;

    public int ButtonCount => _buttons.Count;

    public RadioButton? Selection { get; private set; }

    public void Add(RadioButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _buttons.Add(button);
        Admit(button);
    }

    public void Remove(RadioButton button)
    {
        _buttons.Remove(button);
        if (IsSelected(button))
        {
            Selection = null;
        }
    }

    public void ClearSelection()
    {
        var previous = Selection;
        Selection = null;
        previous?.SetSelected(false);
    }

    public void SetSelected(RadioButton button, bool select)
    {
        if (IsSelected(button) || !select)
        {
            return;
        }

        var previous = Selection;
        Selection = button;
        previous?.SetSelected(false);
        button.SetSelected(true);
    }

    public bool IsSelected(RadioButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        return button == Selection;
    }

    /// <summary>Selects the first button, unless one is selected or is about to select itself.</summary>
    public void SelectFirstButton()
    {
        if (Selection is null && _buttons.Count > 0 && !_buttons.Exists(static button => button.StartSelected))
        {
            _buttons[0].SetSelected(true);
        }
    }

    /// <summary>A button that comes selected becomes the selection, or else gives way to it.</summary>
    internal void Admit(RadioButton button)
    {
        if (button.IsSelected && (Selection ??= button) != button)
        {
            button.SetSelected(false);
        }
    }

    protected override void OnFirstFrame() => SelectFirstButton();
}
