namespace KJGame.Client.Editing;

/// <summary>The ids of the context buttons, which are also those of their click events.</summary>
public static class ContextButtonId
{
    public const int Cross = 800;
    public const int Stash = 801;
    public const int Buy = 802;
    public const int Info = 803;
    public const int FinishNow = 804;
    public const int Cancel = 805;
    public const int Upgrade = 806;
    public const int Clear = 807;
    public const int Troops = 808;
    public const int Spells = 809;
    public const int Beasts = 810;
    public const int Heroes = 811;
    public const int Research = 812;
    public const int Collect = 815;
    public const int UpgradeMultiple = 816;
    public const int WallRow = 817;
    public const int WallRotateRow = 818;
    public const int EditRemove = 819;
    public const int EditorDestroy = 820;
    public const int EditorBuy = 821;
    public const int ToggleAttackMode = 822;
}
