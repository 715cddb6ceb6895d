/*
 * Puts together the army dialog from a table of sections, each with its tag, title, building row
 * and page factory. CreateEquipArmyDialog finds the sections whose building the player owns. One
 * gives a plain page with a title, several give tabs, and none leaves the dialog without content.
 * The caller selects a tab and shows the dialog.
 */
namespace KJGame.Client.Editing;

/// <summary>Builds the army dialog: a tab for each army building owned, or a plain page for just one.</summary>
public static class EquipArmyButtonUtils
{
    public const string TroopsTag = "Troops";
    public const string SpellsTag = "Spells";
    public const string BeastsTag = "Beasts";
    public const string HeroesTag = "Heroes";

    private const int ArmyTabKind = 2;

    /// <summary>
    /// Four sections at 25 percent each come to 100, so the share depends on the number of
    /// sections.
    /// </summary>
    private static readonly Vector2 TabSizePercentage = new(100, 25);

    /// <summary>
    /// The order here is the order of the tabs.
    /// </summary>
    private static readonly Section[] Sections =
    [
        new(TroopsTag, "TID_EQUIP_TROOPS_TITLE", BuildingData.GetBarrackLevels, EquipTroopsController.GetInstance),
        new(SpellsTag, "TID_EQUIP_SPELLS_TITLE", BuildingData.GetSpellForgeLevels, EquipSpellsController.GetInstance),
        new(BeastsTag, "TID_EQUIP_BEASTS_TITLE", BuildingData.GetBeastiaryLevels, EquipBeastsController.GetInstance),
        new(HeroesTag, "TID_EQUIP_HEROES_TITLE", BuildingData.GetHeroBarrackLevels, EquipHeroesController.GetInstance),
    ];

    /// <summary>The dialog, not yet shown and with no tab selected.</summary>
    public static DialogController CreateEquipArmyDialog(GameSceneController gameScene, LevelModel level)
    {
        DialogController dialog = DialogController.GetInstance(gameScene.Windows);
        dialog.SetSize(VeyraInternalConstants.Dialog.DefaultWinSize);
        // A section counts as owned when its building has a data row and the avatar's
        // BuildingUpgrades has a slot for that row's id.
        Section[] owned = Array.FindAll(Sections, section =>
            section.Building(gameScene.Assets) is { } row
            && level.Pkg.Avatar.BuildingUpgrades.GetSlot(row.Id) is not null);
        if (owned is [var only])
        {
            dialog.SetDialogContent(only.CreatePage(level, gameScene));
            dialog.SetTitle(gameScene.Locales.GetTextTID(only.TitleTID));
        }
        else if (owned.Length > 1)
        {
            AddTabs(dialog.ActionBar, owned, gameScene, level);
        }

        dialog.Center();
        dialog.RemoveOnCloseAndBackgroundClick();
        return dialog;
    }

    private static void AddTabs(
        ActionBarController bar, Section[] owned, GameSceneController gameScene, LevelModel level)
    {
        // Goes through all sections, not just the owned ones. With troops and spells owned, four
        // tabs are made and those of beasts and heroes are set inactive; their pages are created
        // all the same.
        foreach (Section section in Sections)
        {
            TabController tab = bar.NewTab(gameScene.Locales.GetTextTID(section.TitleTID), ArmyTabKind);
            tab.SetContent(section.CreatePage(level, gameScene));
            tab.SetActive(owned.Contains(section));
            tab.SetTag(section.Tag);
            // Nothing is selected here, so that the caller can open the dialog on the tab it
            // wants.
            bar.AddTab(tab, setSelected: false);
        }

        bar.SetTabSizePercentage(TabSizePercentage);
    }

    private sealed record Section(
        string Tag,
        string TitleTID,
        Func<AssetManager, CsvDataRow<BuildingData>?> Building,
        Func<LevelModel, GameSceneController, ContentController> CreatePage);
}
