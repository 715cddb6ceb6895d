namespace KJGame.UI;

/// <summary>What a press or a release on a button elsewhere does to a popup.</summary>
public enum PopupCloseOperation
{
    Remove = 1,
    Hide = 3,
    DoNothing = 5,
}
