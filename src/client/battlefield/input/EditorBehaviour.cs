using System.Collections;

namespace KJGame.Client.Battlefield;

/// <summary>In the level editor, a touch also goes to the tool in charge, if there is one.</summary>
public sealed class EditorBehaviour(BattleFieldController battleField, Func<IEditorTouchHandler?> currentTool)
    : BuildableBehaviour(battleField)
{
    public override void TouchBegan(PointerEventDataExt touch)
    {
        currentTool()?.TouchBegan(touch);
        base.TouchBegan(touch);
    }

    public override void TouchMoved(PointerEventDataExt touch)
    {
        base.TouchMoved(touch);
        currentTool()?.TouchMoved(touch);
    }

    public override IEnumerator? TouchEnded(PointerEventDataExt touch)
    {
        var steps = base.TouchEnded(touch);
        currentTool()?.TouchEnded(touch);
        return steps;
    }
}
