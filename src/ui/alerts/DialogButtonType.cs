namespace KJGame.UI;

/// <summary>The three answers of an alert dialog.</summary>
public enum DialogButtonType
{
    Positive,
    Neutral,
    Negative,
}
