/*
 * Copies the hint model's text to a label: once on entering the attack, then on each HintText
 * change the model raises. HintTextViewConstructor must run before OnEnter, which reads the Model
 * it sets.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Shows the hint over the deploy bar.</summary>
public sealed class AttackHintView : NodeComponent
{
    public Label Text { get; } = Label("Hint", Theme.Text).Align(Edge.Bottom);

    public AttackHintModel Model { get => field.Bound(); private set; }

    public AttackView AttackView { get => field.Bound(); private set; }

    public static Node Build(AttackHintView view) => view.Text.Size(1200, 96).Node;

    public void HintTextViewConstructor(AttackHintModel model, AttackView view)
    {
        Model = model;
        AttackView = view;
        model.PropertyChanged += Model_PropertyChanged;
    }

    public void OnEnter() => UpdateHintText();

    /// <summary>
    /// Empties only the label; the model keeps its text, and OnEnter copies it again.
    /// </summary>
    public void OnExit() => Text.Text = "";

    /// <summary>
    /// A null hint, which the model sets at the first deployment, becomes an empty label.
    /// </summary>
    public void UpdateHintText() => Text.Text = Model.HintText ?? "";

    private void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(AttackHintModel.HintText))
        {
            UpdateHintText();
        }
    }
}
