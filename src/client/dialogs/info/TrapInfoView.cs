namespace KJGame.Client.Dialogs;

/// <summary>Draws the info page of a trap.</summary>
public sealed class TrapInfoView : BuildableInfoView
{
    public void InitTrapInfoView() => InitBuildableInfoView();
}
