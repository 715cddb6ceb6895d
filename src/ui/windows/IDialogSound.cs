namespace KJGame.UI;

/// <summary>The sound of a window stack's buttons.</summary>
public interface IDialogSound
{
    void Click();
}

/// <summary>Silence.</summary>
public sealed class DialogMuted : IDialogSound
{
    public void Click()
    {
    }
}
