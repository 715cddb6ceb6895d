namespace KJGame.UI;

/// <summary>What a click on a dialog's close button, back button or background does.</summary>
public enum DialogOperation
{
    Remove = 1,
    RemoveAll,
    Hide,
    HideAll,
    PopContent,

    /// <summary>Nothing but the action that was set for the click, if any.</summary>
    DoNothing,
    Exit,
}
