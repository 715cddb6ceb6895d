namespace KJGame.Stage;

/// <summary>A scene that leads from one scene to the next. The director hands it the one it replaces.</summary>
public class CCTransitionSceneController(CCTransitionSceneModel model, CCTransitionSceneView view, CCDirector director)
    : CCSceneController(model, view, director)
{
    public CCSceneController? OutScene { get; set; }

    public bool FastTransition { get; set; }

    public override bool IsTransition => true;
}
