/*
 * Tells UiTemplates which method builds each developer view; DeveloperTools.Install runs it
 * whether or not the tools are switched on.
 */
namespace KJGame.DevTools;

/// <summary>Registers the templates of the level editor and the developers' bar.</summary>
public static class DevToolsTemplates
{
    public static void Register()
    {
        UiTemplates.Add<DebugMenuView>(DebugMenuView.Build);
        // Buildings, traps and decorations share one generic builder that differs only in its data
        // type; obstacles use BuildPicture from EditorShopSlotView instead.
        UiTemplates.Add<BuildingEditorShopSlotView>(BuildableEditorShopSlotView<BuildingData>.BuildWithLevel);
        UiTemplates.Add<TrapEditorShopSlotView>(BuildableEditorShopSlotView<TrapData>.BuildWithLevel);
        UiTemplates.Add<DecoEditorShopSlotView>(BuildableEditorShopSlotView<DecorationData>.BuildWithLevel);
        UiTemplates.Add<ObstacleEditorShopSlotView>(EditorShopSlotView<ObstacleData>.BuildPicture);
        UiTemplates.Add<EmptyEditorShopSlotView>(EmptyEditorShopSlotView.Build);
        UiTemplates.Add<EditorShopSlotTicketView>(EditorShopSlotTicketView.Build);
    }
}
