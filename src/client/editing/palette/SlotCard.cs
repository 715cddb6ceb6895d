using static KJGame.App.SheetElements;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Editing;

/// <summary>The face shared by a slot and its ticket: the object's picture and its level.</summary>
internal sealed class SlotCard
{
    private static readonly Vector2 PictureBox = new(122, 122);

    private readonly ExportImage _picture = ExportPicture("ExportImage");

    public SlotCard() =>
        Background = SlicedImage("BackgroundImage", "gui_item_background",
            _picture.Anchor(Edge.Center, 0, -4),
            LevelBadge.Containing(LevelText).Anchor(Edge.BottomLeft, 4, 6));

    public Image Background { get; }

    public Image LevelBadge { get; } = Image("LevelBadge", "gui_level_badge").Size(50, 50).PassThrough();

    private Label LevelText { get; } = Label("LevelText", Theme.Small);

    public void Show(ObjectLayoutEditorSlot slot)
    {
        _picture.ShowFitted(slot.Picture, PictureBox);
        LevelText.Text = KJGameVeyraUtils.NumberString(slot.UpgradeLevel + 1);
    }
}
