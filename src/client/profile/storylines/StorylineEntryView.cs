using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>One task of the storyline: its picture and goal, and a check box or a progress bar.</summary>
public sealed class StorylineEntryView : AchievementEntryViewBase<StorylinesView>
{
    public const float EntryHeight = 112;

    private const float IconSide = 92;

    public Image ExportImage { get; } = Image("Icon").Size(IconSide, IconSide);

    public Image CheckBoxIcon { get; } = Image("CheckBox", "kit_inset").Size(64, 64);

    public Image CheckBoxTickIcon { get; } = Image("Tick", "gui_v_icon").Size(64, 64);

    public static Node Build(StorylineEntryView view) =>
        Kit.ListRow("StorylineEntryView",
                Panel("Frame", new Vector2(IconSide, IconSide), view.ExportImage.Stretch())
                    .Anchor(Edge.Left, Theme.Padding),
                view.DescriptionText.Stretch(IconSide + 2 * Theme.Padding, 8, 340, 8),
                view.CheckBoxIcon.Anchor(Edge.Right, -140).Containing(view.CheckBoxTickIcon.Stretch(-8, -8, -8, -8)),
                view.ProgressBar.Size(300, 56).Anchor(Edge.Right, -Theme.Padding))
            .Size(0, EntryHeight).Node;

    public void Init()
    {
        UpdateActive();
        UpdateDescription();
        UpdateImages();
        UpdateState();
        UpdateProgress();
    }

    public void Reset() => ExportImage.Sprite = null;

    protected override void OnStateChanged()
    {
        UpdateState();
        UpdateDescription();
    }

    private void UpdateImages()
    {
        var sprite = Model.ExportSprite;
        ExportImage.Sprite = sprite;
        ExportImage.Enabled = sprite is not null;
        // A picture of a building keeps its proportions inside the frame; a portrait fills it.
        ExportImage.Mode = Model.IsIsoIcon ? ImageMode.Fitted : ImageMode.Stretched;
    }

    private void UpdateState()
    {
        bool hasCheckbox = Model.Data.Checkbox;
        CheckBoxIcon.Enabled = hasCheckbox;
        CheckBoxTickIcon.Enabled = Model.Status == AchievementEntryModel.State.Completed;
        bool showsBar = !hasCheckbox && Model.Status != AchievementEntryModel.State.Completed;
        if (ProgressBar.Node.Active != showsBar)
        {
            ProgressBar.Node.Active = showsBar;
        }
    }
}
