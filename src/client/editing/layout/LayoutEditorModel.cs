/*
 * Looks up each text of the layout editor by its id in the locales of the mode's scene, on every
 * read, and keeps two observable flags from which the view decides whether saving and removing all
 * are enabled.
 */
namespace KJGame.Client.Editing;

/// <summary>The layout editor's texts, and which of its buttons can be used.</summary>
public sealed class LayoutEditorModel(BuildableModel mode) : ObservableModel
{
    public const string TitleIconImageExportName = "gui_builder_icon";
    public const string SaveButtonIconExportName = "gui_save_icon";
    public const string RemoveAllButtonIconExportName = "gui_clear_all_icon";
    public const string CancelButtonIconExportName = "gui_grey_cancel_icon";

    public BuildableModel Mode => mode;

    public bool ExistVillageObjectsToRemove { get; set => Set(ref field, value); }

    /// <summary>
    /// Changes are announced as Savable, not under the property's own name, and the view's handler
    /// compares against that literal, so the two must change together.
    /// </summary>
    public bool IsSavable { get; set => Set(ref field, value, "Savable"); }

    public string SaveSuccessText => Text("TID_VILLAGE_EDIT_SUCCESS");

    public string SaveFailText => Text("TID_VILLAGE_EDIT_FAIL");

    public string CannotClearText => Text("TID_CANNOT_CLEAR");

    public string HintText => Text("TID_EDIT_MODE_TIP");

    public string TitleText => Text("TID_VILLAGE_EDIT_MODE");

    public string SaveButtonText => Text("TID_EDIT_MODE_SAVE_BUTTON");

    public string RemoveAllButtonText => Text("TID_EDIT_MODE_REMOVE_ALL_BUTTON");

    public string CancelButtonText => Text("TID_EDIT_MODE_CANCEL_BUTTON");

    private string Text(string tid) => mode.Scene.Locales.GetTextTID(tid);
}
