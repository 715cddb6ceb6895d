namespace KJGame.Client.Interface;

/// <summary>The developer menu's bar, which lives on <see cref="UIMainView.DebugMenu"/> and starts hidden.</summary>
public interface IDebugMenu
{
    void Open();

    void Close();
}
