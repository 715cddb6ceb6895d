namespace KJGame.Client.Battlefield;

/// <summary>A tool of the level editor that wants to know of touches on the battle field.</summary>
public interface IEditorTouchHandler
{
    void TouchBegan(PointerEventDataExt touch);

    void TouchMoved(PointerEventDataExt touch);

    void TouchEnded(PointerEventDataExt touch);
}
