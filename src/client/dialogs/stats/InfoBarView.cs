/*
 * Draws one stat bar and keeps it in step with its model. InfoBarViewConstructor binds the model
 * and subscribes to its changes, after which each change redraws just the parts that depend on it.
 * Init must follow a silent reset of the model, because values that did not change afterwards
 * raise no event.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Dialogs;

/// <summary>Draws a stat bar: green up to the value, gold on to the next level's value.</summary>
public sealed class InfoBarView : NodeComponent
{
    private const float Height = 64;
    /// <summary>
    /// The trough starts this far from the left edge, which leaves room for the icon, 64 wide, and
    /// a gap of 12.
    /// </summary>
    private const float IconRoom = 76;

    private readonly Image _icon = Image("Icon");
    private readonly Label _text = Label("Text", Theme.Text);
    private readonly Image _valueBar = SlicedImage("Value", "gui_green_bar_fill");
    private readonly Image _nextValueBar = SlicedImage("NextValue", "gui_yellow_bar_fill");

    private InfoBarModel Model { get => field.Bound(); set; }

    /// <summary>
    /// Both fills start from the same edge. With a value of 30, a next value of 40 and a maximum of
    /// 100, green covers 0.3 and gold shows from there to 0.4.
    /// </summary>
    public static Node Build(InfoBarView view) =>
        Panel("InfoBar", new Vector2(0, Height),
            view._icon.Size(Height, Height).Anchor(Edge.Left),
            SlicedImage("Trough", "gui_bar",
                Panel("Fills", view._nextValueBar, view._valueBar).Stretch(Theme.BarInset),
                view._text.Stretch(Theme.Padding, 0, Theme.Padding, 0).AlignLeft().OneLine())
                .Stretch(IconRoom, 2, 0, 2));

    /// <summary>How much of a bar a value fills; a bar without a maximum is full.</summary>
    public static float Fraction(int value, int maxValue) => maxValue == 0 ? 1 : Math.Min((float)value / maxValue, 1);

    public void InfoBarViewConstructor(InfoBarModel model)
    {
        Model = model;
        // Call this once for a view, as a second call would add the handler again.
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void Init()
    {
        UpdateActive();

        // A reset is silent, so a value that stays 0 has raised no change.
        UpdateValue();
        UpdateNextValue();
    }

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        switch (args.PropertyName)
        {
            case nameof(InfoBarModel.Active):
                UpdateActive();
                break;
            case nameof(InfoBarModel.Value):
                UpdateValue();
                break;
            case nameof(InfoBarModel.NextValue):
                UpdateNextValue();
                break;
            // Both fills are fractions of the maximum. A value of 50 set while the maximum is 0
            // draws a full bar; setting the maximum to 200 then brings it to 0.25.
            case nameof(InfoBarModel.MaxValue):
                UpdateValue();
                UpdateNextValue();
                break;
            case nameof(InfoBarModel.Text):
                _text.Text = Model.Text ?? "";
                break;
            case nameof(InfoBarModel.Icon):
                _icon.Sprite = Model.Icon is { } icon ? Bundles.Sprite(icon) : null;
                break;
        }
    }

    private void UpdateActive() => Node.Active = Model.Active;

    private void UpdateValue() => _valueBar.FillAmountAnchor(Fraction(Model.Value, Model.MaxValue));

    private void UpdateNextValue() => _nextValueBar.FillAmountAnchor(Fraction(Model.NextValue, Model.MaxValue));
}
