namespace KJGame.Client.Interface;

/// <summary>The click of the window framework's buttons.</summary>
public sealed class DialogSound(Sounds sounds) : IDialogSound
{
    /// <summary>What every button of the game plays when it is tapped.</summary>
    public const string Tap = "sfx/ogg/ui_tap.ogg";

    public void Click() => sounds.PlayOneShoot(Tap);
}
