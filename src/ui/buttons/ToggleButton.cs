namespace KJGame.UI;

/// <summary>
/// A button that stays selected or unselected, with an optional colour, scale and sprite for each state.
/// </summary>
public class ToggleButton : SimpleButton
{
    private bool _ignoreStartSelected;
    private Vector3? _baseScale;

    public event EventHandler<bool>? Selected;

    public bool IsSelected { get; private set; }

    /// <summary>The state taken at the first frame, unless one was set before.</summary>
    public bool StartSelected { get; set; }

    /// <summary>The background's colours; null leaves its colour alone.</summary>
    public ToggleBlock<Color>? Colors { get; set; }

    /// <summary>Factors on the template's scale; null leaves the scale alone.</summary>
    public ToggleBlock<float>? Scales { get; set; }

    /// <summary>The background's sprites; null leaves its sprite alone.</summary>
    public ToggleBlock<Sprite?>? Sprites { get; set; }

    public virtual void SetSelected(bool select)
    {
        _ignoreStartSelected = true;
        if (select != IsSelected)
        {
            IsSelected = select;
            UpdateState();
            OnSelected();
        }
    }

    public void UpdateState()
    {
        if (Colors is { } colors)
        {
            SetBackgroundColor(colors.For(this));
        }

        if (Scales is { } scales)
        {
            Init();
            SetRestingScale((_baseScale ??= StartLocalScale) * scales.For(this));
        }

        if (Sprites is { } sprites)
        {
            SetBackground(sprites.For(this));
        }
    }

    protected virtual void OnSelected() => Selected?.Invoke(this, IsSelected);

    protected override void OnClick()
    {
        base.OnClick();
        SetSelected(!IsSelected);
    }

    protected override void UpdateGraphicsEnabled()
    {
        base.UpdateGraphicsEnabled();
        UpdateState();
    }

    protected override void OnFirstFrame()
    {
        if (!_ignoreStartSelected)
        {
            IsSelected = StartSelected;
        }

        UpdateState();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Selected = null;
    }
}
