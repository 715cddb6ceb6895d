namespace KJGame.Client.Editing;

/// <summary>The card of a slot of traps.</summary>
public sealed class TrapLayoutEditorSlotView : ObjectLayoutEditorSlotView;
