namespace KJGame.Client.Editing;

/// <summary>
/// The ids of the context buttons, which are also those of their click events: the app's button ids, so that
/// whoever listens for a press sees the same number.
/// </summary>
public static class ContextButtonId
{
    public const int Cross = ButtonID.Cross;
    public const int Stash = ButtonID.Stash;
    public const int Buy = ButtonID.Buy;
    public const int Info = ButtonID.Info;
    public const int FinishNow = ButtonID.FinishNow;
    public const int Cancel = ButtonID.Cancel;
    public const int Upgrade = ButtonID.Upgrade;
    public const int Clear = ButtonID.Clear;
    public const int Troops = ButtonID.Troops;
    public const int Spells = ButtonID.Spells;
    public const int Beasts = ButtonID.Beasts;
    public const int Heroes = ButtonID.Heroes;
    public const int Research = ButtonID.Research;
    public const int Collect = ButtonID.CollectResources;
    public const int UpgradeMultiple = ButtonID.UpgradeMultiple;
    public const int WallRow = ButtonID.WallRow;
    public const int WallRotateRow = ButtonID.WallRotateRow;
    public const int EditRemove = ButtonID.EditRemove;
    public const int EditorDestroy = ButtonID.EditorClear;
    public const int EditorBuy = ButtonID.EditorBuy;
    public const int ToggleAttackMode = ButtonID.ToggleAttackMode;
}
