/*
 * Lays out the builders pill and, on each Redraw, writes the counts and sets whether the plus
 * button is enabled from the model. VillageWorkersController wires the buttons and places its
 * bubble at PopupPosition.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Scenes;

/// <summary>The free builders over all builders.</summary>
public sealed class VillageWorkersView : WidgetView<VillageWorkersModel>
{
    public SimpleButton IconButton { get; } = Image("IconButton", "gui_builder_icon").AsButton();

    public SimpleButton PlusButton { get; } = Hud.PlusButton();

    public Label Text { get; } = Label("Count", Theme.Number);

    public Node PopupPosition { get; } = Hud.PopupPosition();

    public static Node Build(VillageWorkersView view) =>
        Hud.Pill("Workers", view.IconButton, view.Text.InPill(), view.PlusButton, view.PopupPosition)
            .Size(Hud.PillSize.WithX(180));

    protected override void Redraw()
    {
        base.Redraw();
        // Free builders come first: 2 free out of 5 reads "2/5".
        Text.Text = $"{Model.FreeWorkers}/{Model.TotalWorkers}";
        PlusButton.IsEnabled = Model.ExtraWorkersUnlocked;
    }
}
