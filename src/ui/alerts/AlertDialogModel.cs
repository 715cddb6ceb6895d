namespace KJGame.UI;

/// <summary>The state of an alert dialog.</summary>
public sealed class AlertDialogModel(WindowsManagerModel manager) : DialogModel(manager)
{
    public new const int Kind = 2;
    public const string ActionButtonsChange = "ActionButtonsActive";

    public override int KindId => Kind;

    /// <summary>Whether the row of buttons is shown.</summary>
    public bool ActionButtonActive { get; set => Set(ref field, value, ActionButtonsChange); } = true;

    public override void ResetWindow()
    {
        base.ResetWindow();
        ActionButtonActive = true;
    }
}
