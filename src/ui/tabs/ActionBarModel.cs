/*
 * Holds what a dialog's top strip shows: title or tabs, button states, height and tab size.
 * Setters go through Set, and ActionBarView answers a property change by bringing its whole
 * display in line with the model. ResetActionBar prepares the state for another use of the dialog.
 */
namespace KJGame.UI;

/// <summary>The state of the strip along the top of a dialog.</summary>
public sealed class ActionBarModel(DialogModel dialog) : ObservableModel
{
    public const string DefaultName = "ActionBar";

    private string? _title = DefaultName;

    /// <summary>Whether the bar shows a title or tabs.</summary>
    public enum Mode
    {
        /// <summary>
        /// As the first member it equals zero, so a new model starts in this mode.
        /// </summary>
        Standard,
        Tabs,
    }

    public DialogModel Dialog => dialog;

    public string? Title { get => _title; set => Set(ref _title, value); }

    public Mode BarMode { get; set => Set(ref field, value); }

    /// <summary>
    /// The view puts half above and half below its anchor line: 100 gives offsets of -50 and 50,
    /// before the border shift.
    /// </summary>
    public float Height { get; set => Set(ref field, value); }

    public bool CloseButtonActive { get; set => Set(ref field, value); }

    public bool BackButtonActive { get; set => Set(ref field, value); }

    public bool CloseButtonInteractable { get; set => Set(ref field, value); } = true;

    public bool BackButtonInteractable { get; set => Set(ref field, value); } = true;

    /// <summary>Hides the whole bar.</summary>
    public bool IsTitleBarUndecorated { get; set => Set(ref field, value, "TitleBarUndecorated"); }

    /// <inheritdoc cref="DialogConfiguration.TabSizePercentage"/>
    public Vector2 TabSizePercentage { get; set => Set(ref field, value); }

    public void ResetActionBar()
    {
        var config = dialog.Config;
        Title = config.Title;
        BarMode = Mode.Standard;
        CloseButtonActive = config.CloseButtonActive;
        BackButtonActive = config.BackButtonActive;
        IsTitleBarUndecorated = config.TitleBarUndecorated;
        TabSizePercentage = config.TabSizePercentage;
        Height = config.ActionBarheight;
        _title = DefaultName;
        // Unlike the buttons' visibility, this does not come from the configuration.
        CloseButtonInteractable = BackButtonInteractable = true;
    }
}
