/*
 * Keeps three buttons for the whole life of the view and lends them out in order.
 * GetPositiveButton and GetNegativeButton choose a background and pass on to GetButton, which
 * dresses the next free button and moves the index on. ClearButtons takes them all back, both at
 * set-up and on a reset of the page. The title follows the model through its change notices.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Interface;

/// <summary>An optional title over a row of buttons, which are handed out one by one.</summary>
public sealed class AlertOptionsView : KJGameDialogContentView<AlertOptionsModel>
{
    private const int ButtonCount = 3;

    private readonly Label _title = Label("Title", Theme.Subheading).OneLine();
    private readonly SimpleButton[] _buttons = Repeat(ButtonCount, index => Kit.SmallButton($"Option{index}"));
    /// <summary>
    /// Runs from 0 to 3: the buttons below it are lent out, and at 3 the next request throws.
    /// </summary>
    private int _nextAvailBtnIndex;

    public static LineLayout Build(AlertOptionsView view) =>
        Column("AlertOptionsView", Theme.TightGap, view._title, Row("Buttons", Theme.Gap, view._buttons));

    public override void Constructor(AlertOptionsModel model, GameSceneView scene)
    {
        // The base call binds Model, which UpdateTitle reads, so it has to come first.
        base.Constructor(model, scene);
        ClearButtons();
        UpdateTitle();
    }

    public SimpleButton GetPositiveButton(string? title, Sprite? icon) =>
        GetButton(Model.PositiveBtnBackground, title, icon);

    public SimpleButton GetNegativeButton(string? title, Sprite? icon) =>
        GetButton(Model.NegativeBtnBackground, title, icon);

    public SimpleButton GetButton(Sprite background, string? title, Sprite? icon)
    {
        if (_nextAvailBtnIndex >= _buttons.Length)
        {
            throw new IndexOutOfRangeException("Exceeded the number of available buttons");
        }

        SimpleButton button = _buttons[_nextAvailBtnIndex++];
        button.SetBackground(background);
        button.SetTitle(title);
        button.SetIcon(icon);
        button.SetActive(true);
        return button;
    }

    public void ClearButtons()
    {
        foreach (SimpleButton button in _buttons)
        {
            button.SetActive(false);
            // Drops the callbacks of the last use, which would otherwise run along with those of
            // the next caller.
            button.onClick.RemoveAllListeners();
        }

        _nextAvailBtnIndex = 0;
    }

    public override void ResetContentArea()
    {
        base.ResetContentArea();
        ClearButtons();
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        if (args.PropertyName == nameof(Model.Title))
        {
            UpdateTitle();
        }
    }

    private void UpdateTitle()
    {
        _title.Text = Model.Title ?? "";
        // A null or empty title turns the label's node off.
        _title.Node.Active = !string.IsNullOrEmpty(Model.Title);
    }
}
