/*
 * Gives buttons the numbers that KJVeyraEventManager.OnButtonClickEvent takes and
 * ButtonClickEventArgs carries to the listeners as ButtonId. The ranges start at 100 for the home
 * screen, 800 for a selected object and 900 for the shop. Values must stay distinct, because a
 * listener has only the number to tell buttons apart, and 0 must stay free, since Reset leaves it
 * in pooled arguments. As constants they are compiled into their users, so another assembly must
 * be rebuilt after a change.
 */
namespace KJGame.App;

/// <summary>The ids under which buttons report their presses.</summary>
public static class ButtonID
{
    // The home screen.
    public const int Shop = 100;
    public const int Visit = 101;
    public const int Achievement = 102;
    public const int BattleMode = 103;
    public const int Settings = 104;
    public const int TutorialSettings = 105;
    public const int BattleLog = 106;
    public const int EditMode = 107;
    public const int Chat = 108;
    public const int Leaderboard = 109;
    public const int Trophies = 110;
    public const int Community = 111;

    // The buttons of a selected object.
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
    public const int RearmTrap = 813;
    public const int RearmTrapMultiple = 814;
    public const int CollectResources = 815;
    public const int UpgradeMultiple = 816;
    public const int WallRow = 817;
    public const int WallRotateRow = 818;
    public const int EditRemove = 819;
    public const int EditorClear = 820;
    public const int EditorBuy = 821;
    public const int ToggleAttackMode = 822;

    // The shop's items, whose presses carry the item's name.
    public const int ShopBilling = 900;
    /// <summary>
    /// Items that share an id can be told apart only by ExtraInfo.
    /// </summary>
    public const int ShopBuildable = 901;
    public const int ShopResources = 902;
    public const int ShopShields = 903;
    public const int ShopOffer = 904;
}
