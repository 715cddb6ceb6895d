/*
 * Draws a faint rounded box for an empty slot and shows it only while that slot is enabled; it has
 * no button to drag.
 */
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>A hollow in the tray.</summary>
public sealed class EmptyLayoutEditorSlotView : LayoutEditorSlotView
{
    private readonly Image _background = Box("BackgroundImage", Color.White.WithAlpha(0.12f), Theme.Rounding);

    public static Node Build(EmptyLayoutEditorSlotView view) => Panel("EmptySlot", view._background.PassThrough());

    protected override void UpdateFields() => _background.Enabled = Slot.Enabled;
}
