namespace KJGame.Client.Battle;

/// <summary>
/// The home's dialog with the defence log and the attack log as tabs. It is made, hidden, on each homecoming, so that
/// it shows the log of that moment, and its close button only hides it again.
/// </summary>
public sealed class BattleLogDialog(GameSceneController scene)
{
    private static readonly Vector2 TabSizePercentage = new(100, 25);

    private DialogController? _dialog;

    public DialogController? Dialog => _dialog;

    /// <summary>Makes the dialog for the player's avatar, in place of any one made before.</summary>
    public void Prepare(AvatarModel avatar)
    {
        Remove();
        var dialog = DialogController.GetInstance(scene.Windows);
        dialog.SetSize(VeyraInternalConstants.Dialog.DefaultWinSize);
        AddTab(dialog, "TID_DEFENSE_LOGS_TITLE", DefenseBattleLogController.GetInstance(avatar, scene));
        AddTab(dialog, "TID_ATTACK_LOGS_TITLE", AttackBattleLogController.GetInstance(avatar, scene));
        dialog.ActionBar.SetTabSizePercentage(TabSizePercentage);
        dialog.Center();
        dialog.Model.DefaultOperationOnClose = DialogOperation.Hide;
        dialog.Model.DefaultOperationOnBackground = DialogOperation.Hide;
        _dialog = dialog;
    }

    /// <summary>Shows the dialog on its first tab, making it again if something has removed it meanwhile.</summary>
    public void Show(AvatarModel avatar)
    {
        if (_dialog is not { IsRemoving: false, IsReseted: false })
        {
            Prepare(avatar);
        }

        var dialog = _dialog.Bound();
        dialog.ActionBar.SelectTab(dialog.ActionBar.GetTabAt(0));
        dialog.Show();
    }

    public void Remove()
    {
        if (_dialog is { IsRemoving: false, IsReseted: false } dialog)
        {
            dialog.RemoveImmediate();
        }

        _dialog = null;
    }

    private void AddTab(DialogController dialog, string title, ContentController page)
    {
        var tab = dialog.ActionBar.NewTab(scene.Locales.GetTextTID(title));
        tab.SetContent(page);
        dialog.ActionBar.AddTab(tab);
    }
}
