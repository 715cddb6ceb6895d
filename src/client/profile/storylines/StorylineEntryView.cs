using KJGame.Client.Dialogs;
using static KJGame.Engine.Elements;

namespace KJGame.Client.Profile;

/// <summary>One task of the storyline: its picture and goal, and a check box or a progress bar.</summary>
public sealed class StorylineEntryView : AchievementEntryViewBase<StorylinesView>
{
    public const float EntryHeight = 112;

    private const float IconSide = 92;

    public Image ExportImage { get; } = Image("Icon").Size(IconSide, IconSide);

    /// <summary>A building in full, with what turns on it and the figures that man it, where the task names one.</summary>
    public ObjectPicture BuildingPicture { get; } = ObjectPicture.Create("Building", new Vector2(IconSide, IconSide));

    public Image CheckBoxIcon { get; } = Image("CheckBox", "kit_inset").Size(64, 64);

    public Image CheckBoxTickIcon { get; } = Image("Tick", "gui_v_icon").Size(64, 64);

    public static Node Build(StorylineEntryView view) =>
        Kit.ListRow("StorylineEntryView",
                Panel("Frame", new Vector2(IconSide, IconSide), view.ExportImage.Stretch(), view.BuildingPicture)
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
        // The flat sprite of a building is its base alone: a turret's gun and a pit's thrower are drawn apart.
        var assets = ParentView.Assets;
        var building = Model.IsIsoIcon ? BuildingDrawnAs(assets, Model.Data.IconExportName) : null;
        BuildingPicture.Node.Active = building is not null;
        if (building is not null)
        {
            BuildingPicture.ShowBuildable(assets.BundleTable.Get(building.SWF)?.ExportSprite(building.ExportName), 1);
            BuildingPicture.InitDefenderImages(building, attackMode: false, assets);
        }

        var sprite = building is null ? Model.ExportSprite : null;
        ExportImage.Sprite = sprite;
        ExportImage.Enabled = sprite is not null;
        // A picture of a building keeps its proportions inside the frame; a portrait fills it.
        ExportImage.Mode = Model.IsIsoIcon ? ImageMode.Fitted : ImageMode.Stretched;
    }

    /// <summary>The level of a building whose picture bears that name, if any.</summary>
    private static BuildingData? BuildingDrawnAs(VeyraAssetManager assets, string? exportName)
    {
        foreach (var row in assets.Rows<BuildingData>())
        {
            foreach (var level in row.Levels)
            {
                if (level.ExportName == exportName)
                {
                    return level;
                }
            }
        }

        return null;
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
