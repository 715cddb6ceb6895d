using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The face shared by a slot and its ticket: the object's picture and its level.</summary>
internal sealed class SlotCard
{
    private readonly ExportImage _picture = ExportPicture("ExportImage");

    public SlotCard() =>
        Background = SlicedImage("BackgroundImage", "gui_item_background",
            _picture.Anchor(Edge.Center, 0, -4),
            LevelBadge.Containing(LevelText).Anchor(Edge.BottomLeft, 4, 6));

    public Image Background { get; }

    public Image LevelBadge { get; } = Image("LevelBadge", "gui_level_badge").Size(50, 50).PassThrough();

    private Label LevelText { get; } = Label("LevelText", Theme.Small);

    /// <param name="fitOffset">How much more than fitting the picture is enlarged: a ticket is shown larger.</param>
    public void Show(ObjectLayoutEditorSlot slot, float fitOffset)
    {
        _picture.ShowScaled(slot.Picture, fitOffset);
        LevelText.Text = KJGameVeyraUtils.NumberString(slot.UpgradeLevel + 1);
    }
}
