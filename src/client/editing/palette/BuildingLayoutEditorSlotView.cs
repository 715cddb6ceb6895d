namespace KJGame.Client.Editing;

/// <summary>The card of a slot of buildings.</summary>
public sealed class BuildingLayoutEditorSlotView : ObjectLayoutEditorSlotView;
