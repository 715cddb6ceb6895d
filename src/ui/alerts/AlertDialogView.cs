/*
 * Extends the stock dialog with a row of three ready-made buttons that start hidden. The setters
 * dress and show them, and ResetWindow strips them again so that the dialog can be used anew. The
 * model's ActionButtonActive governs the row as a whole: Init applies its first value, and later
 * changes arrive through Model_PropertyChanged.
 */
using System.ComponentModel;
using static KJGame.Engine.Elements;

namespace KJGame.UI;

/// <summary>A dialog with a row of up to three buttons under its content.</summary>
public sealed class AlertDialogView : DialogView
{
    /// <summary>
    /// Used both for the docked row and for the space kept free above it in UpdateActionButtons, so
    /// that the two agree.
    /// </summary>
    private const float RowHeight = 120;
    private const float RowMargin = 14;

    private readonly LineLayout _actionButtons = Row("ActionButtons", Theme.WideGap);
    private readonly SimpleButton _positive = Kit.Button("PositiveButton").Inactive();
    private readonly SimpleButton _neutral = Kit.Button("NeutralButton", ButtonColor.Blue).Inactive();
    private readonly SimpleButton _negative = Kit.Button("NegativeButton", ButtonColor.Red).Inactive();
    private SimpleButton? _customButton;

    public override AlertDialogModel Model => (AlertDialogModel)base.Model;

    public static Node Build(AlertDialogView view)
    {
        view.Border.Containing(
            view._actionButtons.Containing(view._negative, view._neutral, view._positive)
                .Dock(Edge.Bottom, RowHeight, RowMargin));
        return DialogView.Build(view);
    }

    public static AlertDialogView GetInstance(AlertDialogModel model, WindowsManagerView manager) =>
        Create<AlertDialogView>(model, manager, model.Config.AlertDialogBundleName, model.Config.AlertDialogExportName);

    /// <summary>
    /// Returns the button even while it is hidden; null comes back only for a value outside the
    /// enumeration.
    /// </summary>
    public SimpleButton? GetButton(DialogButtonType buttonType) => buttonType switch
    {
        DialogButtonType.Positive => _positive,
        DialogButtonType.Neutral => _neutral,
        DialogButtonType.Negative => _negative,
        _ => null,
    };

    public SimpleButton SetPositiveButton(string? text, Sprite? icon) => Dress(_positive, text, icon);

    public SimpleButton SetNeutralButton(string? text, Sprite? icon) => Dress(_neutral, text, icon);

    public SimpleButton SetNegativeButton(string? text, Sprite? icon) => Dress(_negative, text, icon);

    /// <summary>Adds a button to the row. It is destroyed when the dialog is reset.</summary>
    public void SetCustomButton(SimpleButton button)
    {
        _customButton = button;
        // This leaves ActionButtonActive alone, so the button is seen only while the model shows
        // the row.
        button.Node.SetParent(_actionButtons);
    }

    public override void Init()
    {
        base.Init();
        // The model starts with the row shown and raises no change for that, so the first state is
        // applied here.
        UpdateActionButtons();
    }

    public override void ResetWindow()
    {
        base.ResetWindow();
        foreach (var button in (ReadOnlySpan<SimpleButton>)[_positive, _neutral, _negative])
        {
            // Without this, the actions of the previous question would run along with those of the
            // next.
            button.onClick.RemoveAllListeners();
            // Both are restored because IsEnabled is only the look, while Interactable decides
            // whether clicks count.
            button.IsEnabled = button.Interactable = true;
            button.SetActive(false);
        }

        _customButton?.Node.Destroy();
        _customButton = null;
    }

    protected override void Model_PropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        base.Model_PropertyChanged(sender, args);
        // The constant's text differs from the property's name, so nameof would not match here.
        if (args.PropertyName == AlertDialogModel.ActionButtonsChange)
        {
            UpdateActionButtons();
        }
    }

    /// <summary>
    /// A null text or icon hides that part, which also clears what an earlier use left behind.
    /// </summary>
    private static SimpleButton Dress(SimpleButton button, string? text, Sprite? icon)
    {
        button.SetTitle(text);
        button.SetIcon(icon);
        button.SetActive(true);
        return button;
    }

    private void UpdateActionButtons()
    {
        _actionButtons.Node.Active = Model.ActionButtonActive;
        // With the row shown the lower edge moves up by 120 to make room; without it the edge
        // returns to 0 and the content gets the space.
        Bottom.OffsetMin = new Vector2(0, Model.ActionButtonActive ? RowHeight : 0);
    }
}
