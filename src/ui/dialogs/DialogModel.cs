/*
 * Holds a dialog's state, which DialogController writes and DialogView turns into layout, choosing
 * its update by the name of the changed property. Undecorated drives two other values, the border
 * and the room for the action bar, so setting it overwrites custom ones. ResetWindow loads the
 * settings from Config and resets the action bar's model, which is kept for the life of this one.
 */
namespace KJGame.UI;

/// <summary>The state of a dialog. Lengths are design pixels.</summary>
public class DialogModel : WindowModel
{
    public new const int Kind = 1;
    /// <summary>
    /// The view negates this, so the content's panel ends 60 below the top of the border.
    /// </summary>
    public const float BottomDecoratedOffsetMaxY = 60;
    public const float BottomUndecoratedOffsetMaxY = 0;
    public const float DecoratedBorderSize = 15;

    public DialogModel(WindowsManagerModel manager)
        : base(manager) => ActionBar = new ActionBarModel(this);

    public override int KindId => Kind;

    public ActionBarModel ActionBar { get; }

    /// <summary>
    /// Starts at 0, which is no member of DialogOperation and makes a click do nothing.
    /// </summary>
    public DialogOperation DefaultOperationOnClose { get; set => Set(ref field, value); }

    public DialogOperation DefaultOperationOnBack { get; set => Set(ref field, value); }

    public DialogOperation DefaultOperationOnBackground { get; set => Set(ref field, value); }

    public bool MaximizedHorizontal { get; set => Set(ref field, value); }

    public bool MaximizedVertical { get; set => Set(ref field, value); }

    public bool BackgorundBlocksRaycasts { get; set => Set(ref field, value); }

    public bool FrameBlocksRaycasts { get; set => Set(ref field, value); }

    public string? FrameContentExportName { get; set => Set(ref field, value); }

    public Color FrameContentColor { get; set => Set(ref field, value); }

    public float ContentPadding { get; set => Set(ref field, value); }

    public float BorderSize { get; set => Set(ref field, value); }

    /// <summary>How much room is left for the action bar above the content.</summary>
    public float BottomOffsetMaxY { get; set => Set(ref field, value); }

    /// <summary>
    /// Worked out from Undecorated on each read, so it raises no change of its own.
    /// </summary>
    public float BottomDefaultOffsetMaxY => Undecorated ? BottomUndecoratedOffsetMaxY : BottomDecoratedOffsetMaxY;

    /// <summary>Changing it sets the border and the room for the action bar to match.</summary>
    public bool Undecorated
    {
        get;
        set
        {
            // Acts on a real change only: turning true gives border 0 and offset 0, turning false
            // gives 15 and 60. Repeating the same value keeps custom sizes.
            if (Set(ref field, value))
            {
                BorderSize = value ? 0 : DecoratedBorderSize;
                BottomOffsetMaxY = BottomDefaultOffsetMaxY;
            }
        }
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        DefaultOperationOnClose = Config.DefaultOperationOnClose;
        DefaultOperationOnBackground = Config.DefaultOperationOnBackground;
        MaximizedHorizontal = Config.MaximizedHorizontal;
        MaximizedVertical = Config.MaximizedVertical;
        BackgorundBlocksRaycasts = Config.BackgroundBlocksRaycasts;
        FrameBlocksRaycasts = Config.FrameBlocksRaycasts;
        FrameContentColor = Config.FrameContentColor;
        FrameContentExportName = Config.FrameContentExportName;
        ContentPadding = Config.ContentPadding;
        BorderSize = Config.BorderSize;
        Undecorated = Config.Undecorated;
        // Must follow Undecorated, from which the default is derived. It also clears a custom
        // offset when the decoration did not change and its setter therefore wrote nothing.
        BottomOffsetMaxY = BottomDefaultOffsetMaxY;
        ActionBar.ResetActionBar();
    }
}
