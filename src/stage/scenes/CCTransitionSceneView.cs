namespace KJGame.Stage;

/// <summary>The view of a transition scene.</summary>
public class CCTransitionSceneView : CCSceneView;
