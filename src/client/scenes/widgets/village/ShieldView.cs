/*
 * Lays out the shield pill and copies the model's title and time into its labels on each Redraw.
 * The view holds no logic: ShieldController wires the two buttons and hangs its bubble on
 * PopupPosition.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The shield's remaining time.</summary>
public sealed class ShieldView : WidgetView<ShieldModel>
{
    public SimpleButton IconButton { get; } = Image("IconButton", "gui_shield_icon").AsButton();

    public SimpleButton PlusButton { get; } = Hud.PlusButton();

    public Label ShieldTitleText { get; } = Label("Title", Theme.Small).FontSize(24);

    public Label ShieldTimeText { get; } = Label("Time", Theme.Text);

    public Node PopupPosition { get; } = Hud.PopupPosition();

    /// <summary>
    /// Places the nodes that the view's properties already hold, so the controller and Redraw reach
    /// the same nodes that are on screen.
    /// </summary>
    public static Node Build(ShieldView view) =>
        Hud.Pill("Shield", view.IconButton,
            view.ShieldTitleText.AbovePill(), view.ShieldTimeText.InPill(), view.PlusButton, view.PopupPosition);

    protected override void Redraw()
    {
        base.Redraw();
        ShieldTitleText.Text = Model.ShieldTitle;
        ShieldTimeText.Text = Model.ShieldEndTimeText;
    }
}
