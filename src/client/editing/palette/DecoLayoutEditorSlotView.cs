namespace KJGame.Client.Editing;

/// <summary>The card of a slot of decorations.</summary>
public sealed class DecoLayoutEditorSlotView : ObjectLayoutEditorSlotView;
