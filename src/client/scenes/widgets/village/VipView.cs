/*
 * Lays out the VIP button above its time label, and copies the model's text and colour on each
 * Redraw.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The VIP pass with its remaining time.</summary>
public sealed class VipView : WidgetView<VipModel>
{
    /// <summary>
    /// The button wraps IconImage, so it is made in the constructor body, which runs after the
    /// property initializers.
    /// </summary>
    public VipView() => Button = HitArea("VipButton", IconImage.PassThrough()).Size(112, 112).AsButton();

    public SimpleButton Button { get; }

    public Image IconImage { get; } = Image("Icon", "gui_offer_icon").Stretch();

    public Label VipTimeText { get; } = Label("Time", Theme.Small);

    public static Node Build(VipView view) =>
        Panel("Vip", new Vector2(150, 140), view.Button.Anchor(Edge.Top), view.VipTimeText.Dock(Edge.Bottom, 36));

    protected override void Redraw()
    {
        base.Redraw();
        VipTimeText.Text = Model.TimeText;
        VipTimeText.Color = Model.TextColor;
    }
}
