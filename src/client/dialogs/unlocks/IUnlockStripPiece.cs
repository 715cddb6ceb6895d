namespace KJGame.Client.Dialogs;

/// <summary>A piece of the unlocks strip that goes back to its kind's pool when its collection lets it go.</summary>
public interface IUnlockStripPiece
{
    void ResetSlot();

    void PushToPool();
}
