/*
 * Holds what the controller and the views of the ring share: its state, the buttons it can offer
 * and the signal of a rebuilt list. The ring controller writes these and the views react to the
 * property changes, so the order of the writes matters. The button models are made once with this
 * object and reused from one selection to the next. Their order here has no bearing on the screen;
 * the controller's own array sets the places.
 */
namespace KJGame.Client.Editing;

/// <summary>The state of the ring of context buttons, and the table of every button that it can hold.</summary>
public sealed class VillageObjectButtonsModel(VillageObjectsGroup group) : ObservableModel
{
    public VillageObjectsGroup Group => group;

    public ButtonState ButtonGroupState { get; set => Set(ref field, value); }

    /// <summary>
    /// Has to be right before the sibling indexes are given out, since each button works out its
    /// place from this count as its index changes.
    /// </summary>
    public int ActiveButtonsCount { get; set => Set(ref field, value); }

    /// <summary>
    /// Goes false before a rebuild and true after it, so that a change is raised each time; the
    /// ring view collects its active buttons on the change to true.
    /// </summary>
    public bool ActiveButtonListUpToDate { get; set => Set(ref field, value); }

    /// <summary>
    /// Read when Show or ShowImmediate is called, so locking does not take away a ring that is
    /// already out. Setting it raises no property change.
    /// </summary>
    public bool ShowButtonsLocked { get; set; }

    public VillageObjectButton InfoBtnData { get; } = new(ContextButtonId.Info, "TID_BUTTON_INFO", "gui_info_icon");

    public VillageObjectButton CrossBtnData { get; } = new(ContextButtonId.Cross, "TID_BUTTON_CROSS", "gui_x_icon");

    public VillageObjectButton BuyBtnData { get; } = new(ContextButtonId.Buy, "TID_BUTTON_BUY", "gui_v_icon");

    public VillageObjectButton StashBtnData { get; } =
        new(ContextButtonId.Stash, "TID_BUTTON_STASH", "gui_trash_icon");

    public VillageObjectButton CancelBtnData { get; } =
        new(ContextButtonId.Cancel, "TID_BUTTON_CANCEL", "gui_cancel_icon");

    public VillageObjectButton FinishNowBtnData { get; } =
        new(ContextButtonId.FinishNow, "TID_BUTTON_SPEEDUP", "gui_speedup_icon");

    public VillageObjectButton EditRemoveBtnData { get; } =
        new(ContextButtonId.EditRemove, "TID_EDIT_MODE_REMOVE_BUTTON", "gui_remove_icon");

    public VillageObjectButton EditorDestroyBtnData { get; } =
        new(ContextButtonId.EditorDestroy, "TID_EDIT_MODE_REMOVE_BUTTON", "gui_cancel_icon");

    public VillageObjectButton WallRowBtnData { get; } =
        new(ContextButtonId.WallRow, "TID_BUTTON_SELECT_MORE", "gui_select_wall_icon");

    public VillageObjectButton WallRotateRowBtnData { get; } =
        new(ContextButtonId.WallRotateRow, "TID_BUTTON_ROTATE_MORE", "gui_switch_icon");

    public VillageObjectButton UpgradeBtnData { get; } =
        new(ContextButtonId.Upgrade, "TID_BUTTON_UPGRADE", "gui_upgrade_icon");

    public VillageObjectButton ClearBtnData { get; } =
        new(ContextButtonId.Clear, "TID_BUTTON_CLEAR", "gui_remove_icon");

    public VillageObjectButton TroopsBtnData { get; } =
        new(ContextButtonId.Troops, "TID_BUTTON_TRAIN", "gui_troop_icon");

    public VillageObjectButton SpellsBtnData { get; } =
        new(ContextButtonId.Spells, "TID_BUTTON_TRAIN", "gui_spell_icon");

    public VillageObjectButton BeastsBtnData { get; } =
        new(ContextButtonId.Beasts, "TID_BUTTON_TRAIN", "gui_troop_icon");

    public VillageObjectButton HeroesBtnData { get; } =
        new(ContextButtonId.Heroes, "TID_BUTTON_TRAIN", "gui_troop_icon");

    public VillageObjectButton ResearchBtnData { get; } =
        new(ContextButtonId.Research, "TID_BUTTON_UPGRADE_TROOPS", "gui_research_icon");

    /// <summary>
    /// Both collect buttons carry the id Collect, so ResourceName is what tells them apart, and
    /// GetById returns the gold one, which comes first in the controller's array.
    /// </summary>
    public CollectResourcesButton CollectGoldBtnData { get; } = new(ResourceNames.Gold, "gui_gold_icon");

    public CollectResourcesButton CollectStonesBtnData { get; } = new(ResourceNames.Stones, "gui_stone_icon");

    public VillageObjectButton UpgradeMultipleBtnData { get; } =
        new(ContextButtonId.UpgradeMultiple, "TID_BUTTON_UPGRADE_SELECTION", "gui_upgrade_icon");

    public VillageObjectButton EditorBuyBtnData { get; } =
        new(ContextButtonId.EditorBuy, "TID_EDIT_MODE_BUY_BUTTON", "gui_v_icon");

    public VillageObjectButton ToggleAttackModeBtnData { get; } =
        new(ContextButtonId.ToggleAttackMode, "TID_BUTTON_ATTACK_MODE_TOGGLE", "gui_switch_icon");
}
