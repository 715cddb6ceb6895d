/*
 * Registers a build function for each view type used in editing, which has to happen before such a
 * view is first made from its template.
 */
namespace KJGame.Client.Editing;

/// <summary>The templates of the context buttons, the wall buttons and the layout editor's palette.</summary>
public static class EditingTemplates
{
    public static void Register()
    {
        UiTemplates.Add<VillageObjectButtonView>(VillageObjectButtonView.Build);
        UiTemplates.Add<WallEditButtonView>(WallEditButtonView.Build);
        // The three object slots share one build function, so a change to its layout reaches
        // buildings, traps and decorations alike.
        UiTemplates.Add<BuildingLayoutEditorSlotView>(ObjectLayoutEditorSlotView.Build);
        UiTemplates.Add<TrapLayoutEditorSlotView>(ObjectLayoutEditorSlotView.Build);
        UiTemplates.Add<DecoLayoutEditorSlotView>(ObjectLayoutEditorSlotView.Build);
        UiTemplates.Add<EmptyLayoutEditorSlotView>(EmptyLayoutEditorSlotView.Build);
        UiTemplates.Add<LayoutEditorSlotTicketView>(LayoutEditorSlotTicketView.Build);
    }
}
