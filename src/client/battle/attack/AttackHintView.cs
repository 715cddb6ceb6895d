using static KJGame.Engine.Elements;

namespace KJGame.Client.Battle;

/// <summary>Shows the hint over the deploy bar.</summary>
public sealed class AttackHintView : WidgetView<AttackHintModel>
{
    public Label Text { get; } = Label("Hint", Theme.Text).Align(Edge.Bottom);

    public static Node Build(AttackHintView view) => view.Text.Size(1200, 96).Node;

    protected override void Redraw()
    {
        base.Redraw();
        Text.Text = Model.HintText ?? "";
    }
}
